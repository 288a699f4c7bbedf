using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Ads;
using Quillary.Game.Home.Popups;
using Quillary.Game.Level;
using Quillary.Game.Meta.ActivitySequence;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Rewards;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Home;

// The road home after a level. Everything is queued first, and shown in order of priority once the home screen is open.
public sealed partial class UILogic
{
    const int RewardPriority = (int)WindowPriority.Hight;

    /// <summary>Queues the flights of a won level's coins and stars, which are in the inventory already.</summary>
    public void BackToMenu_Success(int gold, int score)
    {
        List<BaseItem> earned = [];
        if (gold > 0) earned.Add(BaseItem.Create(GameConst.ID_Gold, gold)!);
        if (score > 0) earned.Add(BaseItem.Create(GameConst.ID_Score, score)!);
        ItemData.Instance.RequestRewardWindow(earned, PropChangedReason.LevelComplete, usePopManager: true);
        PopManager.Instance.AddWindow<Window_HomeTotalAniWindow>();
    }

    /// <summary>Resumes what the level interrupted.</summary>
    public void BackToMenu()
    {
        if (ActivityMgr.GetActivityRushInstance() is not { GetActivityState: ActivityState.GameRunning } rush) return;
        if (UIManager.Instance.IsWindowShown<Window_ActivityRush>() || PopManager.Instance.IsExistWindow<Window_ActivityRush>()) return;

        var waiting = (Window_ActivityRush.State, rush.GetPlayerState) switch
        {
            (Window_Rush_State.NeedJump, ActivityPlayerState.Running) => true,
            (Window_Rush_State.NeedJumpAndFail, ActivityPlayerState.Fail) => true,
            (_, not ActivityPlayerState.Init) => rush.CheckWin(),
            _ => false,
        };
        if (waiting) rush.Play();
    }

    /// <summary>Lets each feature ask for its pop-up, then queues the winners.</summary>
    public void ShowGamePopup()
    {
        Window_RemoveAd.CheckToPopView();
        Window_PigBank.CheckToPopView();
        Window_RateUs.CheckToPopView();
        Window_BattlePassMain.CheckToPopView();
        ActivityMgr.Instance.CheckToShowSignupPopupView();
        ActivitySequenceMgr.Instance.CheckToPopView();
        IapPushPackageLogic.Instance.Check();
        GamePopupManager.Instance.Show();
    }

    static void OnRequestOpenRewardWindow(Data_RequestOpenRewardWindow_ request)
    {
        if (request.PropInfos.Count == 0) return;
        if (!DataManager.LoadDataFinished || UIManager.Instance.IsWindowShown<Window_Reward>())
        {
            PopManager.Instance.AddAction(done =>
            {
                OnRequestOpenRewardWindow(request);
                done();
            }, RewardPriority);
            return;
        }

        var showData = new UIWindowContextData("", new Data_RewardWindow
        {
            reason = request.a_reason,
            parameters = [.. request.PropInfos.Select(item => new PropRewardAniData { item = item })],
            displayParams = request.disParams,
        });

        // Shown now, it would go unseen with home's windows as the level is set up; the level's queue shows it over
        // the level as soon as the level's window is up.
        var isSettingOff = IsSettingOffForLevel;
        if (!request.usePopManager && !isSettingOff)
        {
            UIManager.Instance.ShowWindow<Window_Reward>(showData);
            return;
        }

        // A queue whose turn finds the window busy, opened directly since, would drop this reward and leave its counts
        // owed for good; so it is asked for again behind that one.
        var scene = isSettingOff ? PopWindowScene.Game : DataHelper.GetPopWindowScene();
        PopManager.Instance.AddWindow<Window_Reward>(showData, RewardPriority, scene, () =>
        {
            if (!UIManager.Instance.IsWindowShown<Window_Reward>()) return true;

            OnRequestOpenRewardWindow(request);
            return false;
        });
    }

    /// <summary>
    /// From the play button until the level's window is made, whose pop-up queue then opens with it. Once it is made,
    /// a window that hides it, as a won level's does, leaves the choice of the queue to the usual rule.
    /// </summary>
    static bool IsSettingOffForLevel => LevelControl.Instance is { IsRunning: true, IsLeaving: false, LevelMainWindow: null };

    void OnLevelExit(LevelExitArgs exit)
    {
        var reason = exit.Reason;
        if (reason is LevelExitReason.Midway or LevelExitReason.Success && AdController.Instance.AllowShowInterstitialAD())
        {
            var reloadDelay = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsVideoReloadDelay);
            UIAdLogicCtrl.Instance.DoWatchInterstitialAD(
                StatisticsHelper.Scenes_ShowAd.finish_level, LevelControl.Instance.LevelId, null, startCD: true, reloadDelay);
        }

        ShowGamePopup();

        // No flight will bring the counters up to date after these.
        if (reason is LevelExitReason.Midway or LevelExitReason.Fail) ShowProxy.Instance.SyncAllData();
    }
}
