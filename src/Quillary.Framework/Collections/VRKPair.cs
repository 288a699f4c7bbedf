namespace Quillary.Framework.Collections;

/// <summary>Two values that can be changed in place.</summary>
public sealed class VRKPair<T, K>(T _t, K _k)
{
    public T t = _t;
    public K k = _k;
}
