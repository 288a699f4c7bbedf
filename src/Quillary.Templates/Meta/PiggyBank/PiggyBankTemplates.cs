/*
 * Builds the piggy bank's dialog and its entry icon for the home page. Both show the pig from
 * PiggyRig, each with a rig of its own, so their animations run apart. The dialog layers effects,
 * pig and discount sticker on a stage, with the progress, reward, count-down and buttons below it.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Templates.Home;

namespace Quillary.Templates.Meta.PiggyBank;

/// <summary>The piggy bank's window, and its entry icon on the home page.</summary>
public static class PiggyBankTemplates
{
    const float PigScale = 1.2f;

    [Asset(Window_PigBank.TemplatePath)]
    static SceneObject PigBankWindow() => Kit.Dialog<Window_PigBank>("piggy_title", height: 1340, (window, body) =>
    {
        window.btn_close = body.CloseButton();

        var stage = body.Node("Stage", 800, 460).Top(240);
        window.effect1 = stage.Glow(680).Named("Effect1").At(0, 20).SceneObject;
        window.effect2 = stage.Rays(720).Named("Effect2").At(0, 20).SceneObject;
        window.effect3 = stage.Sparkles(660, 400).Named("Effect3").SceneObject;
        // The rig's origin is at the pig's feet, so this places the feet 36 above the stage's
        // bottom edge, and scaling grows the pig upwards. The body's centre ends up 140 * 1.2 =
        // 168 above the feet.
        var pig = stage.Node("Pig").Bottom(36).Scaled(PigScale);
        pig.SceneObject.AddComponent(new UISkeleton(PiggyRig.Build(), Window_PigBank.IdleClip));
        window.cSkeletonPlayer = pig.With<CSkeletonPlayer>();

        var discount = stage.Sticker("", 190).Named("Discount").TopRight(100, 110);
        (window.discountPanel, window.discount_txt) = (discount.SceneObject, discount.Caption());

        window.uIProgressBar = body.CountBar(680, Tone.Gold, 72).Top(515);
        // First of two labels in text_scoreCount: the goal by the bar, then the amount in the
        // reward panel.
        window.text_scoreCount.Add(body.Counter(Icons.Coin, "0", 230, 68).Named("Goal").Top(592).Caption());
        window.tip_txt = body.Paragraph(null, 740, 116, 42).Top(688);

        var reward = body.Node("Reward", 600, 140).Top(828);
        window.propPanel = reward.SceneObject;
        var content = reward.Well(600, 140).Named("Content");
        window.propcontent = content.Transform;
        content.Icon(Icons.Coin, 110).Left(80);
        window.text_scoreCount.Add(content.Label("0", 80, TextStyle.Gold, 360).Named("Amount").Right(60));

        window.countDownComp = body.TimeLeft(300, 66).Top(946, -130);

        window.btn_lock = body.Button("play", Tone.Green, 560).Bottom(92);
        // Same size and place as btn_lock, so the two are alternatives and one at a time should be
        // visible.
        window.btn_iap = body.Button(null, Tone.Gold, 560).Bottom(92).Gleam();
        window.priceText = window.btn_iap.Caption();
        window.priceText_orgin = window.btn_iap.OldPrice("0.00", 46).Top(-48, 170);
    });

    /// <summary>The piggy bank's entry icon: the pig over the bar of its fill, which counts down its sale once full.</summary>
    internal static AlertWindow_PigBank PigBankIcon(this SceneNode column)
    {
        // The rig is lowered because its pictures are drawn above the feet at its origin.
        var icon = column.EntryIcon<AlertWindow_PigBank>(PiggyRig.Build(), 0.32f, rigY: -54, Tone.Purple);
        icon.progress = icon.WithProgress(Tone.Gold);
        return icon;
    }
}
