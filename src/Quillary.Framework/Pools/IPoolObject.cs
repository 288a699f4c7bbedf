namespace Quillary.Framework.Pools;

/// <summary>The contract of an object that tells its pool how to grow.</summary>
public interface IPoolObject
{
    int PreInitialCount { get; }

    int IncreaseCount { get; }

    int MaxCount { get; }

    SceneObject AttachedObject { get; }

    PoolContext? Context { get; set; }

    void OnSpawn();

    void OnUnspawn();
}
