using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Ads;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Guides;
using Quillary.Game.Home;
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Hearts;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Level;

/// <summary>The one way into and out of level play. It holds the running level and the assets loaded for it.</summary>
public sealed partial class LevelControl : ComponentSingleton<LevelControl>
{
    /// <summary>How long the loading window takes to cover the screen.</summary>
    public const float CurtainSeconds = 0.7f;

    static readonly SystemOpenType[] _outerItems = [SystemOpenType.OuterHammer, SystemOpenType.OuterClock, SystemOpenType.OuterMultiPoints];

    bool _isLeaving;

    public static bool CanShowLog { get; set; } = true;

    /// <summary>True from the start of an entry to the end of the exit.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True from the start of an exit to its end.</summary>
    public bool IsLeaving => _isLeaving;

    public GameLevel? Level { get; private set; }

    public LevelMainWindowBase? LevelMainWindow { get; set; }

    public int LevelId { get; private set; }

    /// <summary>What the next load will find read, begun as the curtain closed; null once the load has taken it.</summary>
    public LevelReadAhead? ReadAhead { get; private set; }

    public static void Log(string text)
    {
        if (CanShowLog) LogHelper.LogInfo("Level Log: " + text);
    }

    /// <summary>The play button: enters the current level, at once or by way of a booster window.</summary>
    public void Enter()
    {
        StatisticsHelper.Send_Sort_Funnel(Action_SortFunnel.click);
        if (!CheckCanEnterLevel()) return;

        var user = UserData.Instance;
        if (user.GetCurrentMainLevelConfig() == null)
        {
            Engine.Platform.Log.Error($"缺少对应关卡配置 {user.GetCurrentLevelId()}");
            return;
        }

        var number = user.GetCurrentShowLevelNum();
        if (number <= GameConst.CanShowEnterLevelWindowLevel) EnterLevel(user.GetCurrentLevelId(), needLoadingWindow: true);
        else if (number < GameConst.UseNewEnterLevelWindowLevel) EnterLevelWindow.ShowView();
        else EnterLevelComplexWindow.ShowView();
    }

    /// <summary>Whether the player has a heart to stake. If not, offers to buy one.</summary>
    public bool CheckCanEnterLevel()
    {
        var items = ItemData.Instance;
        if (items.GetItemCount(GameConst.ID_Heart) >= GameConst.EnterLevelNeedHp || items.GetCountDownTime(GameConst.ID_Expired_Heart) > 0) return true;

        UIManager.Instance.ShowWindow<Window_GetHeart>();
        return false;
    }

    public void EnterLevel(int levelId, bool needLoadingWindow) => EnterLevelAsync(levelId, needLoadingWindow).Forget();

    /// <summary>Goes on to another level of the same class without returning home.</summary>
    public void EnterLevelInGame(int levelId)
    {
        if (Level == null || _isLeaving) return;

        EnterLevelLoadingWindow.ShowView();
        LevelMainWindow?.HideView();
        LevelId = levelId;
        Level.Clear();
        ClearTemplates();
        Level.IsInited = false;
        Level.Init(levelId);
        OnEnterLevel();
        CollectOnceBuilt(Level).Forget();
    }

    public void OnEnterLevel()
    {
        StatisticsHelper.Send_Sort_Funnel(Action_SortFunnel.enter);
        UserData.Instance.AddChallengeCount();
        GameEventManager.SendEvent(GameEventType.LevelEnter);
    }

    /// <summary>Returns home. Only <see cref="LevelExitReason.Midway"/> costs a heart here; a second call on the way out does nothing.</summary>
    public void Exit(LevelExitReason reason, int? winGold = null)
    {
        if (Level != null && !_isLeaving) ExitAsync(Level, reason, winGold).Forget();
    }

    /// <summary>Gives up a level that could not be set up, at no cost to the player.</summary>
    public void AbandonLoad(string cause)
    {
        // The configuration sweep loads one level after another into the running level, and goes on without this one.
        if (Level is { IsTesting: true } swept)
        {
            Engine.Platform.Log.Error($"Level {swept.ID} could not be loaded: {cause}");
            LevelGmMgr.Instance.OnTestLevelFailed(swept.ID);
            return;
        }

        Engine.Platform.Log.Error($"Level {LevelId} could not be loaded: {cause}");
        Exit(LevelExitReason.LoadFailed);
    }

    public TbLevelData? GetCurLevelConfig() => Level?.Config();

    /// <summary>Whether all three boosters are unlocked.</summary>
    public bool CanShowUseAllOuterItemButton() => _outerItems.All(booster => SystemOpenCtrl.Instance.CheckOpen(booster));

    public void ClearBeforeEnterLevel() => ClearUI();

    public void ClearUI()
    {
        UIManager.Instance.HideWindow<Window_Menu>();
        ActivityBoatMainWindow.HideView();
        Window_ActivityRush.HideView();
        Window_ActivityOrderMain.HideView();
    }

    public void ClearLevelUI()
    {
        LevelMainWindow?.HideView();
        LevelMainWindow = null;
    }

    public Task OptimizeGameMemory(UIWindowScene scene)
    {
        UIManager.Instance.DestroyWindows(scene);
        return GameUtil.ClearMemory();
    }

    protected override void OnInit()
    {
        base.OnInit();
        ObjPoolTemplateRoot = new SceneObject("LevelObjPoolRoot", Transform).Transform;
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, OnPlayerDataChanged);
    }

    protected override void OnUpdate() => Level?.Update();

    protected override void OnQuit()
    {
        if (Level != null && !_isLeaving) Level.GiveUpAtClose();
    }

    static void ShowHome()
    {
        EnterLevelLoadingWindow.HideView();
        UIManager.Instance.ShowWindow<Window_Menu>();
    }

    async Task EnterLevelAsync(int levelId, bool needLoadingWindow)
    {
        Log($"进入关卡 {levelId}");
        if (IsRunning)
        {
            LogHelper.LogErrTest("关卡正在进行，无法进入关卡");
            return;
        }

        IsRunning = true;

        // What waits in home's queue waits for home again: shown under the curtain, it would go unseen with home's
        // windows. Home opens its queue when it shows.
        PopManager.Instance.SetActive(PopWindowScene.Menu, false);
        if (needLoadingWindow)
        {
            EnterLevelLoadingWindow.ShowView();

            // The curtain's wait is spent reading what the load will ask for and needs nothing of the level itself.
            DropReadAhead();
            ReadAhead = LevelReadAhead.Begin(levelId);
            await Wait.Seconds(CurtainSeconds);
        }

        _resDic = [];
        if (LevelFactory.Create(levelId) is not { } level)
        {
            DropReadAhead();
            Engine.Platform.Log.Error($"Enter level wrong, level create fail {levelId}");
            LevelSkill.ClearOuterSkillList();
            IsRunning = false;
            PopManager.Instance.SetActive(PopWindowScene.Menu, true);
            ShowHome();
            return;
        }

        LevelId = levelId;
        ClearBeforeEnterLevel();
        await OptimizeGameMemory(UIWindowScene.Menu);
        Level = level;
        level.Init(levelId);
        OnEnterLevel();
        CollectOnceBuilt(level).Forget();
    }

    /// <summary>
    /// The collection before the load leaves all that the load, the board and the level's start make young: the pool, the
    /// board, the windows, the copies of the templates, which live as long as the level. Left so, play's first young
    /// collection would move all of them, 4-9 MB, a frame of 25-35 ms, at a point that depends on what the entrance
    /// happened to allocate. So once the board is built and the warm-up has drawn its last, or the shutter begins to lift
    /// before it has, the young generations are collected, which moves what lives out of the youngest; and in the next
    /// frame the whole heap, which finds all that alive and only sweeps, taking it among the old objects, where no
    /// collection of play's moves it again. Play then begins with the young generation empty and its whole budget before it.
    /// </summary>
    async Task CollectOnceBuilt(GameLevel level)
    {
        await Wait.Until(() => Level != level || level.CurState == GameLevel.State.End
            || (level.CurState >= GameLevel.State.Start && (!DrawWarmUp.IsBusy || EnterLevelLoadingWindow.IsLifting)));
        if (Level != level || level.CurState == GameLevel.State.End) return;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        await Wait.NextFrame();
        if (Level == level) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
    }

    /// <summary>Hands the load what was read ahead for its level, and lets go of what was read for another.</summary>
    public LevelReadAhead? TakeReadAhead(int levelId)
    {
        var ahead = ReadAhead;
        ReadAhead = null;
        if (ahead is { IsLetGo: false } && ahead.LevelId == levelId) return ahead;
        ahead?.LetGo();
        return null;
    }

    void DropReadAhead()
    {
        ReadAhead?.LetGo();
        ReadAhead = null;
    }

    async Task ExitAsync(GameLevel level, LevelExitReason reason, int? winGold)
    {
        _isLeaving = true;
        DropReadAhead();
        LogHelper.LogInfo("LevelControl Exit level");

        // A window that closes from here on would otherwise bring the banner back, to lie over the home screen's bar.
        level.LevelSDK.Clear();
        if (UIAdLogicCtrl.Instance.IsBannerShow) UIAdLogicCtrl.Instance.HideBanner();
        if (reason == LevelExitReason.Midway) level.OnLevelFail();
        level.TrackOnLevelExit(reason);
        var points = level.LevelInfo.Points;
        level.ChangeState(GameLevel.State.End);

        EnterLevelLoadingWindow.ShowView();
        await Wait.RealSeconds(CurtainSeconds);
        level.Clear();
        Level = null;
        ClearRes();
        ClearLevelUI();

        // Boosters that this level never got to use were not paid for, and must not start the next one.
        LevelSkill.ClearOuterSkillList();
        StaticTool.GetUicCamera()?.Background = Color.Black;
        await OptimizeGameMemory(UIWindowScene.Game);
        await LevelMap.LoadSceneAsync(AppSetting.MenuSceneName, allowSceneActivation: true);

        ShowHome();
        if (reason == LevelExitReason.Success && winGold is { } gold) UILogic.Instance.BackToMenu_Success(gold, points);
        UILogic.Instance.BackToMenu();
        IsRunning = _isLeaving = false;
        GameEventManager.SendEvent(GameEventType.LevelExit, new LevelExitArgs { Reason = reason });
    }

    /// <summary>A cloud copy has replaced the data from which the running level was made.</summary>
    void OnPlayerDataChanged(object? args)
    {
        LogHelper.LogInfo("LevelControl.OnPlayerDataChanged");
        LeaveWhenPlayable();
    }

    /// <summary>Leaves the running level at no cost as soon as the player has the board, since the progress it was made from has changed.</summary>
    public void LeaveWhenPlayable()
    {
        if (IsRunning) ExitWhenPlayable().Forget();
    }

    async Task ExitWhenPlayable()
    {
        await Wait.Until(() => HasEnded() || Level?.CanTouch() == true);
        if (HasEnded()) return;

        LogHelper.LogInfo("LevelControl.OnPlayerDataChanged Exit");
        if (UIManager.Instance.IsWindowShown<Window_Guide_UseItem>()) UIManager.Instance.HideWindow<Window_Guide_UseItem>();
        Exit(LevelExitReason.DataSync);

        bool HasEnded() => _isLeaving || !IsRunning;
    }
}
