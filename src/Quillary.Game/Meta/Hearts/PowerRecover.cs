using Quillary.Game.Meta.BattlePass;

namespace Quillary.Game.Meta.Hearts;

/// <summary>Refills hearts up to a cap, one every half hour of real time, whether the game runs, sleeps or is closed.</summary>
public sealed class PowerRecover : Singleton<PowerRecover>
{
    public const int PeriodSeconds = 1800;
    public const int NormalCap = 5;
    public const int BattlePassCap = 8;

    static int maxAutoRecoverValue = NormalCap;
    bool timerRun;

    public static bool DebugMode { get; set; }

    public static bool inBattlePassVip { get; private set; }

    public static int MaxAutoRecoverValue
    {
        get => maxAutoRecoverValue;
        set
        {
            if (maxAutoRecoverValue != value) Log.Info("体力恢复上限 修改 --->" + value);
            maxAutoRecoverValue = value;
        }
    }

    public bool TimerRun
    {
        get => timerRun;
        set
        {
            if (timerRun != value) Trace("计时器状态修改 --->" + value);
            timerRun = value;
        }
    }

    static int MissingHearts => MaxAutoRecoverValue - DataHelper.GetItemCount(GameConst.ID_Heart);

    /// <summary>Seconds since the running period began.</summary>
    public long GetDiffTime() => DataHelper.GetTimeTick() - DataHelper.GetPreRecoverTime();

    /// <summary>Seconds until the next heart.</summary>
    public long GetCountDown() => Math.Max(0, PeriodSeconds - GetDiffTime());

    /// <summary>Whole periods that have passed.</summary>
    public long GetRecoverValue() => GetDiffTime() / PeriodSeconds;

    /// <summary>Seconds into the unfinished period.</summary>
    public long GetRecoverValue_Remain() => GetDiffTime() % PeriodSeconds;

    /// <summary>Runs the timer exactly while hearts are missing. Starting it begins a full period, unless told to keep the old one.</summary>
    public void TotalCheck(bool ignoreSetPreTime = false)
    {
        if (ItemData.InstanceNotAutoCreate?.GetUserData(GameConst.ID_Heart) == null) return;
        var missing = MissingHearts > 0;
        if (missing && !TimerRun && !ignoreSetPreTime) DataHelper.SetPreRecoverTime(DataHelper.GetTimeTick());
        TimerRun = missing;
    }

    /// <summary>
    /// Catches up on the hearts of the time the game was closed. The season is validated only once the server has
    /// answered, so a bought pass that has not ended by the clock sets the cap for that catch-up already.
    /// </summary>
    public void OnDataInitFinished()
    {
        if (BattlePassManager.InstanceNotAutoCreate?.SavedPassIsBoughtAndRunning() == true) SetBattlePassVip(true, justBought: false);
        CatchUp();
    }

    public void Update(float deltaTime)
    {
        if (!TimerRun) return;
        StartNowIfInFuture();
        if (GetDiffTime() >= PeriodSeconds) CatchUp();
    }

    /// <summary>Follows the battle pass, which raises the cap and, at the moment it is bought, fills the hearts.</summary>
    public void SetBattlePassVip(bool isVip, bool justBought)
    {
        if (isVip != inBattlePassVip)
        {
            inBattlePassVip = isVip;
            MaxAutoRecoverValue = isVip ? BattlePassCap : NormalCap;
            if (isVip && justBought) Grant(MissingHearts);
        }

        TotalCheck(ignoreSetPreTime: true);
    }

    protected override void OnInit()
    {
        GameEventManager.RegistEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, OnItemCountChanged);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, _ => TotalCheck());
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => OnDataInitFinished());
        GameEventManager.RegistEvent<GameEventArgs.BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
        CSimulateComponent.Instance.AddUpdate(Update);
    }

    void OnBattlePassChanged(GameEventArgs.BattlePassDataChangedArgs change) =>
        SetBattlePassVip(BattlePassManager.InstanceNotAutoCreate?.BattlePassInVip() == true, justBought: change.type == BattlePassManager.BattelPassChangeType.PayVipChange);

    static void Grant(int hearts)
    {
        if (hearts <= 0) return;
        Trace("恢复体力 --->" + hearts);
        ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.PowerRecover, ItemData.Instance.CreateItem(GameConst.ID_Heart, hearts));
    }

    static void Trace(string text)
    {
        if (DebugMode) Log.Info("----->PowerRecover: " + text);
    }

    /// <summary>Grants every heart that is due. The unfinished period carries on while hearts are still missing.</summary>
    void CatchUp()
    {
        StartNowIfInFuture();

        // Read before the grant, whose event may start the timer and with it a new period.
        var unfinished = GetRecoverValue_Remain();
        var due = (int)Math.Min(GetRecoverValue(), MissingHearts);
        Grant(due);

        if (MissingHearts <= 0) DataHelper.SetPreRecoverTime(DataHelper.GetTimeTick());
        else if (due > 0) DataHelper.SetPreRecoverTime(DataHelper.GetTimeTick() - unfinished);
        TotalCheck(ignoreSetPreTime: true);
    }

    /// <summary>
    /// A period that began while the clock was ahead would otherwise keep the next heart as far away once the clock
    /// is right again. Setting the clock ahead still refills hearts: without a server, nothing can tell it from time.
    /// </summary>
    static void StartNowIfInFuture()
    {
        var now = DataHelper.GetTimeTick();
        if (DataHelper.GetPreRecoverTime() <= now) return;
        Trace("The period began ahead of the clock; it starts now");
        DataHelper.SetPreRecoverTime(now);
    }

    void OnItemCountChanged(GameEventArgs.Item_CountChanged_ changed)
    {
        if (changed.changeList.Exists(change => change.id == GameConst.ID_Heart)) TotalCheck();
    }
}
