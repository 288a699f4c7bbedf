using Quillary.Framework.Singletons;

namespace Quillary.Framework.Widgets.Tweens;

/// <summary>Gives a tick in each frame to objects that are not components, the latest added first.</summary>
public sealed class TweenerHolderCtrl : ComponentSingleton<TweenerHolderCtrl>
{
    readonly List<ITick> list_tick = [];

    public void Add(ITick item) => list_tick.Add(item);

    protected override void OnUpdate()
    {
        for (var i = list_tick.Count - 1; i >= 0; i--) list_tick[i].Tick();
    }
}
