/*
 * Shows one product with its price and asks how the purchase shall end. Open builds the sheet and
 * has Fill lay out four buttons, one to an outcome. A pressed button stores its outcome and closes
 * the sheet, and the closing hands the stored value to the caller.
 */
using Quillary.StandIns.Overlays;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Publisher.Store;

/// <summary>The store's sheet over the game. It answers once, when it closes; the cross and the back key cancel.</summary>
public sealed class PurchaseSheet : Overlay
{
    /// <summary>
    /// The starting value is the answer whenever the sheet closes without a button, as by the back
    /// key.
    /// </summary>
    PurchaseOutcome outcome = PurchaseOutcome.Cancelled;

    internal static PurchaseSheet Open(ProductLook look, string price, Action<PurchaseOutcome> answer)
    {
        var sheet = Create<PurchaseSheet>(OverlayDepth.PurchaseSheet);
        sheet.Closed += () => answer(sheet.outcome);
        sheet.TakeKeys();

        // Built hidden and switched on below, once Fill is done.
        var screen = sheet.Group("Sheet").Hidden();
        screen.Group("Shade").FadeIn().Dim(0.4f).Blocking();
        sheet.Fill(screen.DialogPanel("test_store_title", height: 1180, Tone.Purple), look, price);
        screen.SceneObject.SetActive(true);
        return sheet;
    }

    void Fill(WindowBody body, ProductLook look, string price)
    {
        body.Panel.PopIn();
        Offer(PurchaseOutcome.Cancelled, body.CloseButton());

        var showcase = body.Well(720, 400).Top(240);
        showcase.Rays(380).At(0, 40);
        showcase.Icon(look.Sprite, 250).At(0, 45).Bob(8);
        showcase.Text(look.NameKey, 58, TextStyle.Outlined, 660).Bottom(62);

        body.Paragraph("test_store_notice", 720, 130, 40).Top(530);
        Offer(PurchaseOutcome.Bought, body.Button(null, Tone.Green, 520, 170).Captioned(price).Top(720));
        Offer(PurchaseOutcome.Pending, body.Button("test_store_pending", Tone.Blue, 350, 120).Bottom(110, -185));
        Offer(PurchaseOutcome.Failed, body.Button("test_store_decline", Tone.Red, 350, 120).Bottom(110, 185));
    }

    /// <summary>Names the button after the outcome with which it closes the sheet.</summary>
    void Offer(PurchaseOutcome choice, Button button) => button.Named(choice.ToString()).Clicked.AddListener(() =>
    {
        // Must come before Close, because the Closed handler reads it.
        outcome = choice;
        Close();
    });
}
