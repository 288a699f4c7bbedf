using Quillary.Framework.Widgets.Materials;
using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Templates.Activities;

namespace Quillary.Templates.Home;

/// <summary>The entry icons of the features whose home is the home page's icon column.</summary>
static class EntryIconTemplates
{
    internal static void ScoreExchangeIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_ScoreExchange>(StarJar(), plate: Tone.Gold);
        icon.progress = icon.WithProgress(Tone.Gold);
    }

    /// <summary>The jar of the star chest, which fills with stars from the bottom as the stars for the chest come in.</summary>
    static Rig StarJar()
    {
        var rig = EntryIcons.Breathing("entry_score_exchange").Bone(AlertWindow_ScoreExchange.StarsBone, parent: "picture");
        for (var stars = 0; stars <= AlertWindow_ScoreExchange.JarStars; stars++)
        {
            rig.Skin(AlertWindow_ScoreExchange.JarSkin(stars), (AlertWindow_ScoreExchange.StarsBone, stars == 0 ? null : Art.Get($"entry_score_exchange_fill_{stars}")));
        }
        return rig;
    }

    internal static void DailyTaskIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_DailyTask>(EntryIcons.Breathing("entry_daily_task"), plate: Tone.Green);
        icon.redTip = icon.WithRedDot();
    }

    internal static void NoAdPackageIcon(this SceneNode column) =>
        column.EntryIcon<AlertWindow_NoAdPackage>(EntryIcons.Breathing("entry_no_ads"), plate: Tone.Red);

    internal static void EndlessIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_Endless>(EntryIcons.Breathing("entry_endless"), plate: Tone.Blue);
        icon.text = icon.WithTimeLeft();
    }

    internal static void LuckySpinIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_LuckSpin>(EntryIcons.Breathing("entry_lucky_spin"), plate: Tone.Purple);
        icon.text = icon.WithTimeLeft();
    }

    internal static void PushPackageIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_PushPackage>(EntryIcons.Breathing("entry_push_offer"), plate: Tone.Red);
        icon.text = icon.WithTimeLeft();
    }

    internal static void BattlePassIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_BattlePass>(EntryIcons.Breathing("entry_battle_pass"), plate: Tone.Purple);
        icon.txt_CountDown = icon.WithTimeLeft();
        icon.progress = icon.Part<Transform>("Art").ImageBar(120, Tone.Gold, 26).Named("Keys").Bottom(-4).Part<Image>("Fill").With<UIFillAmount_RoundCorner>();
        (icon.redTip, icon.txt_tipCount) = icon.WithRedTip();
    }

    internal static void ColorWarIcon(this SceneNode column) =>
        column.EntryIcon<AlertWindow_ColorWar>(EntryIcons.Breathing("entry_color_war"), plate: Tone.Blue).WithActivityParts();

    internal static void OrderIcon(this SceneNode column) =>
        column.EntryIcon<AlertWindow_Order>(EntryIcons.Breathing("entry_order"), plate: Tone.Green).WithActivityParts();

    /// <summary>The rush's icon also shows the wins of the current run.</summary>
    internal static void RushIcon(this SceneNode column)
    {
        var icon = column.EntryIcon<AlertWindow_Rush>(EntryIcons.Breathing("entry_rush"), plate: Tone.Blue).WithActivityParts();
        // On the plate, inside the icon's own slot, so that it stays off the count-down of the icon above it in the column.
        var badge = icon.Part<Transform>("Art").Badge("0/7", Tone.Gold, 48, 120).Named("Progress").Top(24);
        icon.t2dProgress = badge.Caption().Verbatim();
        icon.goProgress = badge.SceneObject;
    }
}
