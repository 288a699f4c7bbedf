/*
 * Fills in the parts of the revive offer that belong to a failed level. ShowView passes the fail
 * reason along, RefreshUI uses it to decide whether to state the extra time, and a declined offer
 * leads on to the restart window.
 */
using Quillary.Framework.Windows;
using static Quillary.Game.Level.GameLevel;
using static Quillary.Game.Level.Windows.LevelLoseItems;

namespace Quillary.Game.Level.Windows;

/// <summary>Offers a revive for coins or an advertisement; declining costs the heart. It fades away while held, to show the board.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelFailWindow : ReviveWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelFailWindow";

    public LevelLoseItems loseItems = null!;
    public Label t2dExtraTime = null!;

    public static void ShowView(GameFailReason failReason) =>
        UIManager.Instance.ShowWindow<LevelFailWindow>(new UIWindowContextData("", new OpenData(failReason)));

    public static void HideView() => UIManager.Instance.HideWindow<LevelFailWindow>();

    protected override void RefreshUI()
    {
        // The label is written only after a timeout; for other reasons it keeps its text. The
        // seconds come from the revive skill's first effect parameter, so a change in the table
        // shows up here.
        if (FailReason == GameFailReason.OutOfTime)
        {
            var seconds = StaticTools_parse.StrToInt(TableHelper.Configs.TbSkill.GetOrDefault(TableConst.LevelSKillReviveAddTime)?.EffectParams[0]);
            t2dExtraTime.Text = "+" + StaticTools_parse.SecondsToStr(seconds);
        }

        loseItems.Show(LoseItemType.Hp, LoseItemType.Points);
    }

    protected override void OnDeclined() => LevelRestartWindow.ShowView();
}
