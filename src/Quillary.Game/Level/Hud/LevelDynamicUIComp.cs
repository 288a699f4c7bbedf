using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Hud;

/// <summary>One part of a level's main window, which initialises, refreshes, updates and clears it.</summary>
public abstract class LevelDynamicUIComp : Component
{
    public TweenSequenceMap SequenceMap { get; private set; } = null!;

    public GameLevel Level => LevelControl.Instance.Level!;

    public virtual void Init()
    {
        SequenceMap?.Clear();
        SequenceMap = TweenSequenceMap.CreateSequenceMap();
        RegisterEvent();
    }

    public virtual void Clear()
    {
        SequenceMap.Clear();
        DeleteEvent();
    }

    /// <summary>Called each frame by the window, in the order of its list and whether or not the part is visible.</summary>
    public new virtual void OnUpdate()
    {
    }

    public abstract void RegisterEvent();

    public abstract void DeleteEvent();

    public abstract bool CanShow();

    public virtual void Refresh()
    {
        var visible = CanShow();
        SceneObject.SetActive(visible);
        if (visible) Show();
    }

    public abstract void Show();

    /// <summary>
    /// The inactive templates that the part copies in play, such as the stars of a clear: drawn once out of sight while
    /// the level starts, so that their first copy puts no pictures on the graphics card in the middle of play.
    /// </summary>
    public virtual IEnumerable<SceneObject> Templates => [];
}
