namespace Quillary.Engine.Scenes;

/// <summary>Anything with an identity that can be destroyed: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    static int lastInstanceId;

    [field: Transient]
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    [field: Transient]
    public virtual string Name { get; set; } = "";

    [field: Transient]
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame; until then it works as before.</summary>
    public void Destroy() => World.DestroyAtFrameEnd(this);

    public void Destroy(float afterSeconds) => DestroyLater(afterSeconds).Forget();

    public virtual void DestroyNow() => IsDestroyed = true;

    public override string ToString() => $"{Name} ({GetType().Name})";

    async Task DestroyLater(float seconds)
    {
        await Wait.Seconds(seconds);
        Destroy();
    }
}
