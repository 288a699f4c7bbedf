/*
 * Offers buttons that open sample dialogs through the window manager, the pop-up queue and the
 * guide, with two moving targets for the guide below. The three nested dialogs differ in layer,
 * tone and height, and StackLayers, QueuePopUps and PutEffectBetween show them in different ways.
 * WanderingTarget names its buttons with the constants of SampleGuide, which is how the guide's
 * steps and this page meet. The status label reports a tap that reached a target.
 */
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Templates.UIKit;
using static Quillary.Dev.Gallery.Widgets.WindowStage;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>The window manager, the pop-up queue and the guide at work.</summary>
static class WindowPages
{
    static UIManager Manager => UIManager.Instance;

    [GalleryPage("Windows")]
    static void Windows(Transform page)
    {
        SetUp(page);
        page.Label("Escape, the cross or the mask closes the top window.", 38, TextStyle.Outlined, 1000).Top(90);
        var actions = page.Column().Top(560);
        ActionButton(actions, "Stack three layers", StackLayers, width: 700);
        ActionButton(actions, "Queue three pop-ups", QueuePopUps, width: 700);
        ActionButton(actions, "Effect between windows", PutEffectBetween, width: 700);
        ActionButton(actions, "Notice", () => AttentionWindow.Show("A notice for testers lies above everything else.", null), width: 700);
        ActionButton(actions, "Start the guide", () => Manager.ShowWindow<SampleGuide>(), Tone.Green, 700);

        var status = page.Label("No target tapped yet", 44, TextStyle.Outlined).Bottom(110);
        WanderingTarget(page, SampleGuide.FirstTarget, Icons.Coin, -300, status);
        WanderingTarget(page, SampleGuide.SecondTarget, Icons.Heart, 180, status);
    }

    // From the top down, so that it is the layers that order them and not their arrival.
    static void StackLayers()
    {
        // The dialogs stand at heights 400, 0 and -400, so that those below are not wholly covered
        // by the ones above.
        Manager.ShowWindow<UpperDialog>();
        Manager.ShowWindow<MiddleDialog>();
        Manager.ShowWindow<LowerDialog>();
    }

    static void QueuePopUps()
    {
        var queue = PopManager.Instance;
        // The text goes along as the window's data, and the dialog shows it in place of its layer
        // and depth.
        queue.AddWindow<LowerDialog>(new("Queued first, low priority"), (int)WindowPriority.Low);
        queue.AddWindow<MiddleDialog>(new("Queued second, normal priority"));
        queue.AddWindow<UpperDialog>(new("Queued last, high priority"), (int)WindowPriority.Hight);
        // The queue is set active only when all three are in it, so that their priorities can be
        // compared and the first does not go ahead merely by coming first.
        queue.SetActive(PopWindowScene.Menu, true);
    }

    static void PutEffectBetween()
    {
        Manager.ShowWindow<LowerDialog>();
        Manager.ShowWindow<UpperDialog>();
        // Shown last although it belongs between the two dialogs, so its place does not come from
        // the order of the calls.
        var host = Manager.ShowWindow<Window_Effect_Pop>()!;
        var stars = host.Particles(Sprays.Stars with { Loop = true, Duration = 0.25f }).At(0, -40).Scaled(2);
        host.SetEffect(stars.With<UIEffectRenderOrder>().SceneObject);
        // The spray loops and would not end by itself, so it is given five seconds.
        stars.SceneObject.Destroy(afterSeconds: 5);
    }

    static void WanderingTarget(Transform page, string name, string icon, float x, Label status)
    {
        // The name must be the one the guide's step asks for, so it comes from the same constant.
        var target = page.SquareButton(icon, Tone.Gold, 190).Named(name).At(x, -520);
        target.Clicked.AddListener(() => status.Text = $"{name} tapped");
        // The button swings 120 units to the right and back: the coin between -300 and -180, the
        // heart between 180 and 300, so their paths do not meet.
        target.Transform.AnchorXTo(x + 120, 2).Eased(Ease.InOutSine).Looped(mode: LoopMode.Yoyo);
    }

    sealed class LowerDialog() : SampleDialog("Lower", UIWindowType.Normal, Tone.Green, -400)
    {
        protected override void OnInit()
        {
            // The base builds Body, which the row of buttons below needs.
            base.OnInit();
            var shakes = Body.Row().Bottom(110);
            ActionButton(shakes, "Shake", Manager.UICameraShark, width: 340);
            ActionButton(shakes, "Bomb", Manager.UICameraShark_Bomb, Tone.Red, 340);
        }
    }

    sealed class MiddleDialog() : SampleDialog("Middle", UIWindowType.Popup, Tone.Blue, 0);

    sealed class UpperDialog() : SampleDialog("Upper", UIWindowType.Popup2, Tone.Purple, 400);
}
