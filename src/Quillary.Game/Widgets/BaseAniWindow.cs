using Quillary.Framework.Sound;
using Quillary.Framework.Windows;

namespace Quillary.Game.Widgets;

/// <summary>A pop-up over a black mask, whose panel springs open and shrinks away as <see cref="UILogicCache"/> says.</summary>
public abstract class BaseAniWindow : BaseWindow, IWindowAnimation
{
    const string CloseSound = "ui_common_close";

    /// <summary>The panel that is scaled.</summary>
    public Transform root = null!;

    /// <summary>
    /// The panel with what stands out of its edges, such as the title's ribbon and the close button. A pop-up without a
    /// panel of its own, such as the level's win, shows across the screen.
    /// </summary>
    public override Rect? PanelRectIn(Transform space)
    {
        if (root is null) return RestingRectIn(space, Transform);
        if (RestingRectIn(space, root) is not { } panel || RestingMatrix(root, space) is not { } rest) return null;
        foreach (var part in root.Children)
        {
            if (part.SceneObject.ActiveSelf) panel = panel.Union(part.RectIn(root).Transformed(rest));
        }
        return panel;
    }

    public virtual void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.PopupOpen2(root, BgMask, onComplete);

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
