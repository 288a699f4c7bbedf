/*
 * Gives the gallery's sample dialogs their common body, caption and closing. A subclass passes its
 * title, layer, tone and height to the constructor; OnInit builds the panel once from them, and
 * OnBeforeShow fills in the caption for a showing. The back key, the cross and the mask all end in
 * Hide.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>A dialog that tells its layer and depth, and blocks all input while it animates.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
abstract class SampleDialog(string title, UIWindowType layer, Tone tone, float y) : BaseAniWindow
{
    Label depth = null!;

    /// <summary>
    /// Null until OnInit has run, so a subclass that overrides OnInit calls the base first and adds
    /// to Body afterwards.
    /// </summary>
    protected WindowBody Body { get; private set; } = null!;

    public override void OnAndroidBackDown() => Hide();

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) => base.EnterAnimation(showData, BlockUntil(onComplete));

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => base.ExitAnimation(hideData, BlockUntil(onComplete));

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        (property.windowType, property.bgMaskColor) = (layer, Palette.Night.WithAlpha(0.55f));
    }

    protected override void OnInit()
    {
        Body = Transform.Group("Place").At(0, y).DialogPanel(null, 620, tone);
        root = Body.Panel.Captioned(title);
        Body.CloseButton().Clicked.AddListener(Hide);
        // Low in the body, where the dialogs stacked above leave it in sight.
        depth = Body.Label("", 46).Bottom(270);
    }

    /// <summary>
    /// A name in the data wins, as with queued pop-ups; a dialog shown without one tells its layer
    /// and depth instead.
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData) => depth.Text = showData?.name ?? $"Layer {layer}, depth {MinPanelDepth}";

    protected override void OnClickBgMask() => Hide();

    /// <summary>
    /// The block starts as soon as this is called, before the base animation gets the returned
    /// action. That action lifts the block first, so whatever onComplete starts is not held up by
    /// it.
    /// </summary>
    Action BlockUntil(Action onComplete)
    {
        SetOnAnimation(true);
        return () =>
        {
            SetOnAnimation(false);
            onComplete();
        };
    }
}
