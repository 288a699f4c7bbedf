using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Publisher.Store;

/// <summary>The store's sheet over the game. It answers once, when it closes; the cross and the back key cancel.</summary>
public sealed class PurchaseSheet : Overlay
{
    const int Depth = 90;

    PurchaseOutcome outcome = PurchaseOutcome.Cancelled;

    internal static PurchaseSheet Open(string productId, string price, Action<PurchaseOutcome> answer)
    {
        var sheet = Create<PurchaseSheet>(Depth);
        sheet.Closed += () => answer(sheet.outcome);
        sheet.TakeKeys();

        var content = SceneObject.BuildTemplate(() => Template(ProductLook.Of(productId), price));
        content.Clone(sheet.Transform);
        content.Destroy();
        foreach (var choice in Enum.GetValues<PurchaseOutcome>()) sheet.Part<Button>(choice.ToString()).Clicked.AddListener(() => sheet.Choose(choice));
        return sheet;
    }

    /// <summary>Each button is named after its outcome.</summary>
    static SceneObject Template(ProductLook look, string price)
    {
        var root = new SceneObject("Sheet") { Layer = Layers.Overlay }.Transform.Sized(Kit.ScreenWidth, Kit.ScreenHeight);
        root.Group("Shade").FadeIn().Dim(0.4f).Blocking();

        var body = root.DialogPanel("test_store_title", height: 1180, Tone.Purple);
        body.Panel.PopIn();
        body.CloseButton().Named(nameof(PurchaseOutcome.Cancelled));

        var showcase = body.Well(720, 400).Top(240);
        showcase.Rays(380).At(0, 40);
        showcase.Icon(look.Sprite, 250).At(0, 45).Bob(8);
        showcase.Text(look.NameKey, 58, TextStyle.Outlined, 660).Bottom(62);

        body.Paragraph("test_store_notice", 720, 130, 40).Top(530);
        body.Button(null, Tone.Green, 520, 170).Captioned(price).Named(nameof(PurchaseOutcome.Bought)).Top(720);
        body.Button("test_store_pending", Tone.Blue, 350, 120).Named(nameof(PurchaseOutcome.Pending)).Bottom(110, -185);
        body.Button("test_store_decline", Tone.Red, 350, 120).Named(nameof(PurchaseOutcome.Failed)).Bottom(110, 185);
        return root.SceneObject;
    }

    void Choose(PurchaseOutcome choice)
    {
        outcome = choice;
        Close();
    }
}
