namespace Quillary.Game.Widgets;

/// <summary>Applies its content to another component each time it is shown.</summary>
public abstract class BaseCompRefresh : Component
{
    public bool Dirty { get; set; } = true;

    public abstract Component? GetComp();

    /// <summary>Whether there is anything to refresh.</summary>
    public abstract bool IsRun();

    public abstract void Refresh(object? obj);

    protected override void OnEnable()
    {
        if (Dirty && IsRun()) Refresh(null);
    }

    protected override void OnDisable() => Dirty = true;
}
