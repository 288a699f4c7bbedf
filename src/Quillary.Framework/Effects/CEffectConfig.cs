namespace Quillary.Framework.Effects;

/// <summary>An effect that may play only so often. It is registered as the effect's name followed by "_config".</summary>
public sealed class CEffectConfig : EngineObject
{
    public SceneObject? effect;

    /// <summary>The least seconds between two plays.</summary>
    public float interval;
}
