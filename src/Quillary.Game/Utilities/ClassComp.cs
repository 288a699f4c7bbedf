using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Utilities;

/// <summary>The tweens and game-event registrations of a plain object, so that one call lets go of them all.</summary>
public sealed class ClassComp
{
    public TweenSequenceMap SequenceMap { get; private set; } = null!;

    public ClassEventComp EventComp { get; private set; } = null!;

    public static ClassComp Create()
    {
        var comp = new ClassComp();
        comp.Init();
        return comp;
    }

    public void Init()
    {
        SequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        EventComp = new ClassEventComp();
        EventComp.Init();
    }

    public void Clear()
    {
        SequenceMap?.Clear();
        EventComp?.Clear();
    }
}
