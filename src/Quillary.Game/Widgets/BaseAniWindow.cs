using Quillary.Framework.Sound;
using Quillary.Framework.Windows;

namespace Quillary.Game.Widgets;

/// <summary>A pop-up over a black mask, whose panel springs open and shrinks away as <see cref="UILogicCache"/> says.</summary>
public abstract class BaseAniWindow : BaseWindow, IWindowAnimation
{
    const string CloseSound = "ui_common_close";

    /// <summary>The panel that is scaled.</summary>
    public Transform root = null!;

    /// <summary>How far beyond its resting size the shared opening curve swells a panel.</summary>
    static float OpeningSwell => swell ??= Enumerable.Range(0, 101).Max(step => UILogicCache.Instance.curve_windowOpen.Evaluate(step / 100f));

    static float? swell;

    /// <summary>Set while the panel springs open along the shared curve.</summary>
    bool swelling;

    /// <summary>
    /// The panel with what stands out of its edges, such as the title's ribbon and the close button. While it springs
    /// open, the room that it takes at its fullest, so that what keeps off it is never crossed by its swell. A pop-up
    /// without a panel of its own, such as the level's win, shows across the screen.
    /// </summary>
    public override Rect? PanelRectIn(Transform space)
    {
        if (root is null) return RestingRectIn(space, Transform);
        if (!root.SceneObject.ActiveInHierarchy) return null;
        var rest = RestingMatrix(root, space, swelling && !TakesTaps ? Math.Max(1, OpeningSwell) : 1);
        var panel = root.Rect.Transformed(rest);
        foreach (var part in root.Children)
        {
            if (part.SceneObject.ActiveSelf) panel = panel.Union(part.Rect.Transformed(LocalMatrix(part, part.LocalScale.XY()) * rest));
        }
        return panel;
    }

    public virtual void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        swelling = true;
        UITweenHelper.PopupOpen2(root, BgMask, () =>
        {
            swelling = false;
            onComplete();
        });
    }

    public virtual void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        SoundManager.Instance.PlaySound2D(CloseSound);
        UITweenHelper.PopupClose2(root, onComplete);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }
}
