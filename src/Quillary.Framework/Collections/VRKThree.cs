namespace Quillary.Framework.Collections;

/// <summary>Three values that can be changed in place.</summary>
public sealed class VRKThree<T, K, W>(T _t, K _k, W _w)
{
    public T t = _t;
    public K k = _k;
    public W w = _w;
}
