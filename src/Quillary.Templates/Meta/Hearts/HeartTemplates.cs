/*
 * Builds the dialog that refills the hearts, handing the window its close button, heart count,
 * count-down and refill button through fields.
 */
using Quillary.Game.Meta.Hearts;

namespace Quillary.Templates.Meta.Hearts;

/// <summary>The window that refills the hearts.</summary>
static class HeartTemplates
{
    [Asset(Window_GetHeart.TemplatePath)]
    static SceneObject HeartWindow() => Kit.Dialog<Window_GetHeart>("heart_title", height: 1080, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        body.Rays(560, Color.Rgb(0xffb3c0)).Top(270);
        var heart = body.Icon("item_heart_big", 360).Top(270);
        // The count is a child of the heart, so it pulses along with the picture.
        window.txt_curHeart = heart.Label("5", 150, TextStyle.Outlined, width: 240).At(0, 14);
        heart.Pulse();

        body.Text("heart_next", 44, TextStyle.Body, width: 700).Top(515);
        window.txt_countDown = body.Countdown(340, 88).Top(605).Caption();
        // The label takes its price from the window's own RefillPrice.
        window.btn_getHeart = body.Button("heart_refill", Tone.Green, 640).WithPrice($"{Window_GetHeart.RefillPrice}").Bottom(130);
    });
}
