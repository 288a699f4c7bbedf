using Quillary.Framework.Singletons;

namespace Quillary.Framework.Widgets.Tweens;

/// <summary>A registry of running tweens by number. Finished ones drop out by themselves.</summary>
public abstract class TweenerHolder<T> : Singleton<T>, ITick where T : TweenerHolder<T>, new()
{
    static int t_Id;

    readonly List<TweenerItem> list = [];

    /// <summary>Answers the tween's number, which is never used again.</summary>
    public int Add(Tween? tween)
    {
        list.Add(new TweenerItem(tween, t_Id));
        return t_Id++;
    }

    public void KillAnimation(int id)
    {
        if (list.FindLastIndex(item => item.id == id) is >= 0 and var index) KillAt(index);
    }

    public void KillAnimations()
    {
        while (list.Count > 0) KillAt(list.Count - 1);
    }

    public void Tick() => list.RemoveAll(static item => item.ani is not { IsActive: true });

    protected override void OnInit() => TweenerHolderCtrl.Instance.Add(this);

    void KillAt(int index)
    {
        var tween = list[index].ani;
        list.RemoveAt(index);
        tween?.Kill();
    }

    readonly record struct TweenerItem(Tween? ani, int id);
}
