namespace Quillary.Framework.Pools;

/// <summary>The way back to its pool for an <see cref="IPoolObject"/>.</summary>
public sealed class PoolContext
{
    public int poolId;
    public Func<IPoolObject, bool>? putback;
}
