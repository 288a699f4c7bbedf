namespace Quillary.Game.Level;

/// <summary>A service that lives and dies with the running level.</summary>
public abstract class LevelFunctionComp
{
    public GameLevel Level => LevelControl.Instance.Level!;

    public abstract void Init();

    /// <summary>The level ends.</summary>
    public abstract void Clear();

    /// <summary>The attempt ends.</summary>
    public abstract void ClearRes();
}
