namespace Quillary.Framework.Pools;

/// <summary>A list that returns to its pool when it is disposed.</summary>
public sealed class List_IDisposable<T> : List<T>, IDisposable
{
    public void Dispose() => ClassPool_List_Idisposable<T>.Push(this);
}
