using Quillary.Framework.Windows;
using Quillary.Game.Home.Popups;
using Quillary.Game.Level;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// The orders: a chain of rounds, each a group of order levels of the level table, played in turn. The player plays
/// one level of the current round at a time, drawn at random; winning it finishes the round and opens the next. Each
/// round won pays the prize of its place in the chain, collected in the orders' window, or at the settlement when it
/// was left there. Losing or leaving a level keeps the round, and costs no heart.
/// </summary>
public sealed class ActivityOrder : ActivityBase
{
    const string NoLevelsError = "没有订单关卡配置";

    public ActivityOrderData SaveData { get; private set; } = new();

    /// <summary>Every order level of the table, in table order.</summary>
    public List<TbLevelData> LevelConfigs { get; private set; } = [];

    /// <summary>The rounds, ascending: the chain.</summary>
    public List<int> OrderGroupIds { get; private set; } = [];

    /// <summary>Rounds opened since the orders' window last showed them open.</summary>
    public List<int> unlockedIds_ForUIAni { get; } = [];

    /// <summary>While one of its levels is played the activities' check leaves it be, so that the round can still be won and paid.</summary>
    public override bool IsInPlay => LevelControl.InstanceNotAutoCreate?.Level is GameLevelActivityOrder;

    public override string Encode()
    {
        var text = StaticTools_parse.ClassToStr(SaveData);
        ActivityMgr.LogInfo("ActivityOrder Encode " + text);
        return text;
    }

    public override void Decode(ActivityArchiveData archiveData)
    {
        if (archiveData == null) return;
        var text = archiveData.ActivityData?.Data;
        ActivityMgr.LogInfo("ActivityOrder Decode " + text);
        SaveData = new ActivityOrderData();
        if (!string.IsNullOrEmpty(text)) SaveData = StaticTools_parse.StrToClass<ActivityOrderData>(text) ?? new ActivityOrderData();
        SaveData.groupDatas ??= [];
    }

    public override void ShowSignupPopupView() =>
        GamePopupManager.Instance.RequestShow<Window_ActivityOrderSignupPopupView>(
            checkFun: () => GetActivityState == ActivityState.GameRunning && GetPlayerState == ActivityPlayerState.Init);

    public override bool CheckRedDot() => base.CheckRedDot() || GetCanGetRewardCount() > 0;

    public override void OnActivityCreate(int id, ActivityArchiveData? archiveData)
    {
        base.OnActivityCreate(id, archiveData);
        LevelConfigs = [.. TableHelper.Configs.TbLevel.DataList.Where(row => row.Type == LevelType.ActivityOrder)];
        OrderGroupIds = [.. LevelConfigs.Select(row => row.LevelOrderGroup).Distinct().Order()];
    }

    public override void OnActivityFirstOpen()
    {
        base.OnActivityFirstOpen();
        if (OrderGroupIds.Count == 0)
        {
            LogHelper.LogErrTest(NoLevelsError);
            return;
        }

        SaveData.groupDatas.Clear();
        SaveData.curLevelGroup = OrderGroupIds[0];
        Save();
    }

    /// <summary>Starts the player, settles a result that waits, and opens the orders' window.</summary>
    public override void Play()
    {
        base.Play();
        if (GetPlayerState == ActivityPlayerState.Confirm) OnEnterPlayerSettle();
        UIManager.Instance.ShowWindow<Window_ActivityOrderMain>();
    }

    public override void OnPlayerStart()
    {
        base.OnPlayerStart();
        Send_OrderMaster(Action_OrderMaster.start);
    }

    /// <summary>Pays every round won and not yet collected, in one grant.</summary>
    public override void OnPlayerSettle()
    {
        base.OnPlayerSettle();
        unlockedIds_ForUIAni.Clear();
        List<BaseItem> items = [];
        foreach (var groupId in OrderGroupIds)
        {
            if (CheckAndSetGotStatus(groupId)) items.AddRange(Reward.GetListItemByRewardId(GetGroupRewardId(groupId)));
        }

        if (items.Count > 0) ItemData.Instance.AddMultiItem(items, PropChangedReason.ActivityOrder, AutoRewardWindow: true, usePopManager: true);
    }

    /// <summary>Enters a level of the current round, drawn at random. It needs no heart.</summary>
    public void EnterLevel()
    {
        if (IsFinishedAllGroup())
        {
            LogHelper.LogErrTest("已经完成了全部的活动订单关卡,无法进入了,请检查UI逻辑");
            return;
        }

        var candidates = LevelConfigs.Where(row => row.LevelOrderGroup == SaveData.curLevelGroup).ToList();
        if (candidates.Count == 0)
        {
            LogHelper.LogErrTest(NoLevelsError);
            return;
        }

        LevelControl.Instance.EnterLevel(StaticTool.GetRandomElement(candidates).Id, needLoadingWindow: true);
        Send_OrderMaster(Action_OrderMaster.enter);
    }

    public bool CanEnterLevel() => !IsFinishedAllGroup();

    public bool IsFinishedAllGroup() => OrderGroupIds.TrueForAll(groupId => GetOrderGroupData(groupId, false)?.isFinish == true);

    /// <summary>The orders that a level of the current round asks for.</summary>
    public int GetCurrentLevelOrderNum()
    {
        if (LevelConfigs.Find(row => row.LevelOrderGroup == SaveData.curLevelGroup) is { } row) return row.MaxOrderNum;

        LogHelper.LogErrTest(NoLevelsError);
        return 0;
    }

    /// <summary>A level of the current round was won: the round is finished, and the next one opens.</summary>
    public void OnLevelSuccess()
    {
        OnFinishGroup(SaveData.curLevelGroup);
        var next = CalculateNextGroup();
        if (next <= 0)
        {
            ActivityMgr.LogInfo("完成全部订单活动关卡");
        }
        else
        {
            SaveData.curLevelGroup = next;
            unlockedIds_ForUIAni.Add(next);
            ActivityMgr.LogInfo($"订单活动关卡进入下一关 {next}");
        }

        Save();
    }

    /// <summary>One order of the running level was filled. The chain moves on whole rounds only.</summary>
    public void FinishOrder()
    {
    }

    /// <summary>Marks the round won; false when it was already.</summary>
    public bool OnFinishGroup(int groupId)
    {
        if (!SaveData.GetGroupData(groupId, true)!.SetFinish(true)) return false;

        Save();
        SendEvent();
        return true;
    }

    /// <summary>The first round not won yet; -1 when all are.</summary>
    public int CalculateNextGroup()
    {
        foreach (var groupId in OrderGroupIds)
        {
            if (GetOrderGroupData(groupId, false)?.isFinish != true) return groupId;
        }

        return -1;
    }

    public ActivityOrderGroupData? GetOrderGroupData(int groupId, bool isCreateIfNotExists) => SaveData.GetGroupData(groupId, isCreateIfNotExists);

    /// <summary>The prize of the round's place in the chain; 0 when the activity's row has none for it.</summary>
    public int GetGroupRewardId(int groupId)
    {
        var position = OrderGroupIds.IndexOf(groupId);
        if (position >= 0) return GetRewardId(position, 0);

        LogHelper.LogErrTest(string.Format("没有组Id数据 {0}", groupId));
        return 0;
    }

    /// <summary>Marks a won round's prize paid, once; the caller pays it.</summary>
    public bool CheckAndSetGotStatus(int groupId)
    {
        if (GetOrderGroupData(groupId, false) is not { isFinish: true } group || !group.SetGotReward(true)) return false;

        Save();
        SendEvent();
        return true;
    }

    /// <summary>Pays the round's prize with the reward window.</summary>
    public void GatherReward(int groupId)
    {
        var rewardId = GetGroupRewardId(groupId);
        if (rewardId <= 0) return;

        Reward.GatherReward(rewardId, PropChangedReason.ActivityOrder, AutoRewardWindow: true);
        Send_OrderMaster(Action_OrderMaster.get_reward, $"{rewardId}");
    }

    /// <summary>Collects a won round's prize, once.</summary>
    public bool TryGatherGroupReward(int groupId)
    {
        var marked = CheckAndSetGotStatus(groupId);
        if (marked) GatherReward(groupId);
        return marked;
    }

    public int GetCanGetRewardCount() => OrderGroupIds.Count(groupId => GetOrderGroupData(groupId, false) is { isFinish: true, isGotReward: false });

    public int GetFinishedGroupCount() => OrderGroupIds.Count(groupId => GetOrderGroupData(groupId, false)?.isFinish == true);

    public void SendEvent() => GameEventManager.SendEvent(GameEventType.ActivityOrderDataChanged);
}
