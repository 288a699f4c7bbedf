/*
 * Leads on from a lost level to another attempt or out of it. Both restart buttons first check
 * that a level may be entered, then set the boosters and finish in CloseAndRestart; the ad button
 * does so only after a watched advertisement. Restarting reuses the current Level object, whereas
 * the close button leaves through LevelControl with the reason Fail.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level.Skills;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.Windows;

/// <summary>After a lost level: another try, with boosters, or back home. The heart has been paid by then.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelRestartWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelRestartWindow";

    public Button closeBtn = null!;
    public Label t2dLevel = null!;
    public Button btnRestart = null!;
    public Button btnAd = null!;
    public OuterSkillItems outerSkillItems = null!;

    protected override bool NeedPauseWhenOpen => true;

    protected override OperateBannerType OperateBanner => OperateBannerType.HideBannerOpenOnly;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelRestartWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<LevelRestartWindow>();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(ExitGame);
        btnRestart.Clicked.AddListener(RestartGame);
        btnAd.Clicked.AddListener(EnterLevelWithFullItems);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        t2dLevel.SetLocalizationText(EnterLevelWindowBase.LevelTextKey, UserData.Instance.GetCurrentShowLevelNum());
        outerSkillItems.Show();
        // Asked again at each show, so the ad button follows the present state of the offer.
        btnAd.SceneObject.SetActive(LevelControl.Instance.CanShowUseAllOuterItemButton());
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        outerSkillItems.Clear();
    }

    void RestartGame()
    {
        // The lock is tested first, so a click on a locked window does not even run the entry
        // check.
        if (IsLock || !LevelControl.Instance.CheckCanEnterLevel()) return;

        // The boosters must be set before the restart, which would otherwise begin with the list
        // from an earlier start.
        LevelSkill.SetOuterSkillList(EnterLevelComplexWindow.GetOuterSkillList(outerSkillItems, isAd: false));
        CloseAndRestart();
        Send_Sort_Funnel(Action_SortFunnel.restart);
    }

    void EnterLevelWithFullItems()
    {
        if (IsLock || !LevelControl.Instance.CheckCanEnterLevel()) return;

        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(Scenes_ShowAd.play_with, watched =>
        {
            // The window may have begun to close while the advertisement ran, so IsClosing is
            // tested again here; in that case no boosters are used and no restart follows.
            if (watched && !IsClosing) EnterLevelComplexWindow.OnUseAllItemEnterLevel(outerSkillItems, CloseAndRestart);
        });
    }

    void CloseAndRestart()
    {
        // The window goes first, and the level restarts after it. If Level is null, hiding is all
        // that happens.
        Hide();
        Level?.Restart();
    }

    void ExitGame()
    {
        if (IsLock) return;

        Hide();
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Fail);
    }
}
