using Quillary.Framework.Mathematics;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Home.Popups;
using Quillary.Game.Level;
using Quillary.Game.Rewards.Displays;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar;

/// <summary>
/// The colour war: while it runs, a ticket buys a duel against a computer opponent, fought over an ordinary board.
/// Every won main level earns two tickets once the player has signed up, and a purchase fifteen. Won duels count
/// toward three chests, which the player opens in the activity window; chests reached and not opened are paid when
/// the player's run is settled, whether the player comes to see it or the settlement is forced.
/// </summary>
public sealed class ActivityColorWar : ActivityBase
{
    /// <summary>Tickets that each won main level earns.</summary>
    public const int TicketsPerWin = 2;

    /// <summary>The chests: one claim flag and one milestone each.</summary>
    public const int ChestCount = 3;

    /// <summary>Where a match was asked for; it changes nothing.</summary>
    public enum EnterType
    {
        MainWindow = 0,
        GetKeyWindow = 1,
    }

    ColorWar_State _state;

    public ActivityColorWarData SaveData { get; private set; } = new();

    /// <summary>What the end-of-run grant has collected and not yet paid.</summary>
    public List<BaseItem> recordRewards { get; } = [];

    /// <summary>The two fighters of the current match; empty before the first match of this start of the game.</summary>
    public List<CharacterInfo> CharacterInfos { get; private set; } = [];

    public CharacterInfo? PlayerInfo => GetPlayerInfo();

    public CharacterInfo? NpcInfo => GetNpcInfo();

    public ColorWar_State State
    {
        get => _state;
        set => ChangeState(value);
    }

    public IReadOnlyList<int> list_targetWin => SaveData.list_targetWin;

    /// <summary>While a duel is fought the activities' check leaves the run be, so that its win still counts toward the chests.</summary>
    public override bool IsInPlay => LevelControl.InstanceNotAutoCreate?.Level is GameLevelColorWar;

    public CharacterInfo? GetPlayerInfo() => CharacterInfos.Find(info => info.Type == CharacterType.Player);

    public CharacterInfo? GetNpcInfo() => CharacterInfos.Find(info => info.Type == CharacterType.Npc);

    public void ChangeState(ColorWar_State state)
    {
        if (_state == state) return;
        CLogHelper.Log(GetType(), $"OnStateChanged {_state} -> {state}");
        _state = state;
    }

    /// <summary>The wins so far and the last milestone.</summary>
    public (int Complete, int Target) GetRewardProgress() => (SaveData.CompleteNum, SaveData.list_targetWin.Count > 0 ? SaveData.list_targetWin[^1] : 0);

    public IReadOnlyList<bool> GetHaveGatherInfo() => SaveData.list_haveGatherIndex;

    public int GetWinCount() => SaveData.CompleteNum;

    public override string Encode()
    {
        var text = StaticTools_parse.ClassToStr(SaveData);
        ActivityMgr.LogInfo("ActivityColorWar Encode " + text);
        return text;
    }

    public override void Decode(ActivityArchiveData archiveData)
    {
        var text = archiveData?.ActivityData?.Data;
        ActivityMgr.LogInfo("ActivityColorWar Decode " + text);
        SaveData = (string.IsNullOrEmpty(text) ? null : StaticTools_parse.StrToClass<ActivityColorWarData>(text)) ?? new ActivityColorWarData();
        SaveData.list_targetWin ??= [];
        SaveData.list_haveGatherIndex ??= [];
        while (SaveData.list_haveGatherIndex.Count < ChestCount) SaveData.list_haveGatherIndex.Add(false);
    }

    public override void ShowSignupPopupView()
    {
        GamePopupManager.Instance.RequestShow<Window_ActivityColorWarPopup>(
            checkFun: () => GetActivityState == ActivityState.GameRunning && GetPlayerState == ActivityPlayerState.Init);
        ActivityMgr.LogInfo("ActivityColorWar.ShowSignupPopupView");
    }

    public override bool CheckRedDot()
    {
        if (ArchiveData.ActivityData == null) return false;
        if (ActivityData.PlayCount == 0) return true;

        var flags = SaveData.list_haveGatherIndex;
        var milestones = SaveData.list_targetWin;
        for (var i = 0; i < milestones.Count && i < flags.Count; i++)
        {
            if (!flags[i] && SaveData.CompleteNum >= milestones[i]) return true;
        }

        var ticketNum = Config?.TicketNum ?? 0;
        return flags.Take(milestones.Count).Any(claimed => !claimed) && ItemData.Instance.GetItemCount(TicketItemId) >= ticketNum;
    }

    public override void OnActivityCreate(int id, ActivityArchiveData? archiveData)
    {
        base.OnActivityCreate(id, archiveData);
        if (SaveData.list_targetWin.Count == 0)
        {
            SaveData.list_haveGatherIndex = [false, false, false];
            foreach (var part in (DataHelper.GetGlobalConfig_String("TargetWinCount") ?? "").Split(','))
            {
                if (int.TryParse(part.Trim(), out var milestone)) SaveData.list_targetWin.Add(milestone);
            }

            Save();
            ChangeState(ColorWar_State.FirstCreate);
        }
        else
        {
            ChangeState(ColorWar_State.Idle);
        }

        // The last run ended in the middle of a duel, and walking away from a duel ends the row of wins.
        if (SaveData.DuelUnderWay)
        {
            ActivityMgr.LogInfo("ActivityColorWar: a duel left when the game ended counts as abandoned");
            OnLevelFail();
        }

        GameEventManager.RegistEvent<LevelMainMovedArgs>(GameEventType.LevelMainSuccess, OnNormalLevelSuccess);
    }

    public override void OnActivityEnd()
    {
        base.OnActivityEnd();
        SaveData.list_targetWin.Clear();
        ChangeState(ColorWar_State.Close);
        GameEventManager.DeleteEvent<LevelMainMovedArgs>(GameEventType.LevelMainSuccess, OnNormalLevelSuccess);
    }

    /// <summary>A cloud copy replaces this object: it must earn no more tickets for the wins that the new one hears of.</summary>
    public override void OnActivityDrop() => GameEventManager.DeleteEvent<LevelMainMovedArgs>(GameEventType.LevelMainSuccess, OnNormalLevelSuccess);

    public override void Play()
    {
        ActivityMgr.LogInfo("ActivityColorWar Play");
        if (GetPlayerState == ActivityPlayerState.Init)
        {
            Send_Act_ColorWarfare(Action_ColorWarfare.start);
            OnPlayerStart();
        }
        else if (GetPlayerState == ActivityPlayerState.Confirm)
        {
            OnEnterPlayerSettle();
        }

        Window_ActivityColorWar.ShowView();
    }

    public override void OnPlayerStart()
    {
        base.OnPlayerStart();
        SaveData.WinNum = SaveData.LoseNum = SaveData.CompleteNum = 0;
        Save();
    }

    /// <summary>Pays the chests that were reached and not opened, so that none is lost however the run ends.</summary>
    public override void OnPlayerSettle()
    {
        base.OnPlayerSettle();
        PayReachedChests();
    }

    /// <summary>The ticket check that starts a match; no ticket is taken until the duel is ready.</summary>
    public bool TryEnterGame(EnterType enterType, Action<bool>? checkCallBack)
    {
        if (GetActivityState != ActivityState.GameRunning)
        {
            CLogHelper.Log(GetType(), "Game State Error ", ignoreCheck: true);
            return false;
        }

        if (ItemData.Instance.GetItemCount(TicketItemId) >= (Config?.TicketNum ?? 0))
        {
            (ActivityMgr.GetActivityColorWarInstance() ?? this).Match();
            checkCallBack?.Invoke(true);
            return true;
        }

        Window_CommonTipView.ShowReplacedView("color_warfare_no_tickets_toast", null, 2);
        return false;
    }

    /// <summary>Draws the fighters and lets the match-up find the opponent while the duel loads.</summary>
    public void Match()
    {
        InitInfo();
        Window_ActivityColorWar.HideView();
        Window_ActivityColorMatch.ShowView();
        SaveData.PlayCount++;
        Save();
    }

    /// <summary>The player takes a camp at random and the opponent the other, with a face and name from the opponents' table.</summary>
    public void InitInfo()
    {
        var camp = (Camp)RandomTools.GetRandom(1, 3);
        var rows = TableHelper.Configs.TbNpcInfo.DataList;
        int? npc = rows.Count == 0 ? null : rows[RandomTools.GetRandom(0, rows.Count)].Id;
        CharacterInfos =
        [
            new CharacterInfo { Camp = camp, Type = CharacterType.Player },
            new CharacterInfo { Camp = camp == Camp.Red ? Camp.Yellow : Camp.Red, Type = CharacterType.Npc, NpcConfigId = npc },
        ];
    }

    /// <summary>A duel has taken its ticket: until its end is counted, it counts as abandoned if the game ends.</summary>
    public void OnDuelStart()
    {
        SaveData.DuelUnderWay = true;
        Save();
    }

    /// <summary>A duel won.</summary>
    public void OnLevelSuccess()
    {
        SaveData.DuelUnderWay = false;
        SaveData.WinNum++;
        SaveData.LoseNum = 0;
        SaveData.CompleteNum++;
        SaveData.WinTotalCount++;
        Save();
    }

    /// <summary>A duel lost or abandoned.</summary>
    public void OnLevelFail()
    {
        SaveData.DuelUnderWay = false;
        SaveData.WinNum = 0;
        SaveData.LoseNum++;
        Save();
    }

    /// <summary>Two tickets for a won main level, while the activity runs and once the player has signed up.</summary>
    public void OnNormalLevelSuccess(LevelMainMovedArgs? arg)
    {
        if (!LevelMainMovedArgs.IsWin(arg) || GetActivityState != ActivityState.GameRunning || GetPlayerState == ActivityPlayerState.Init) return;

        // The home icon flies the new tickets in later, so the displayed count stays behind for now.
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, TicketsPerWin, PropChangedReason.ActivityColorWar);
        var shown = ShowProxy.Instance.GetData(GameConst.ID_ColorWarToken);
        LogHelper.LogInfo($"Add ShowColorWarAlertAni {shown} {ItemData.Instance.GetItemCount(GameConst.ID_ColorWarToken)}");
    }

    /// <summary>Opens the chest at <paramref name="index"/>, whose milestone the window has seen reached.</summary>
    public bool GatherReward(int index, DisplayPackage? package)
    {
        if (index < 0 || index >= SaveData.list_targetWin.Count) return false;
        if (Config?.Reward is not { } rewards || index >= rewards.Count) return false;
        if (index >= SaveData.list_haveGatherIndex.Count || SaveData.list_haveGatherIndex[index]) return false;

        SaveData.list_haveGatherIndex[index] = true;
        var reward = new Reward(rewards[index]) { package = package };
        reward.Gather(PropChangedReason.ActivityColorWar, AutoRewardWindow: true);
        Send_Act_ColorWarfare(Action_ColorWarfare.get_reward, $"{rewards[index]}");
        Save();
        return true;
    }

    /// <summary>Once the player's run is over, pays every chest reached and not opened.</summary>
    public void GameEndGatherAll()
    {
        if (GetPlayerState == ActivityPlayerState.End) PayReachedChests();
    }

    /// <summary>
    /// Marks each reached, unopened chest paid and grants all of them at once, in the same step, so that the save
    /// holds either both or neither; their reward window waits its turn in the pop-up queue.
    /// </summary>
    void PayReachedChests()
    {
        if (Config?.Reward is not { } rewards) return;

        string? skin = null;
        var milestones = SaveData.list_targetWin;
        var flags = SaveData.list_haveGatherIndex;
        for (var i = 0; i < milestones.Count && i < flags.Count && i < rewards.Count; i++)
        {
            if (flags[i] || SaveData.CompleteNum < milestones[i]) continue;

            flags[i] = true;
            var reward = new Reward(rewards[i]);
            skin = reward.config?.Skin ?? skin;
            recordRewards.AddRange(reward.rewardList);
            Send_Act_ColorWarfare(Action_ColorWarfare.get_reward, $"{rewards[i]}");
        }

        if (recordRewards.Count == 0) return;

        List<BaseItem> paid = [.. recordRewards];
        recordRewards.Clear();
        ItemData.Instance.AddMultiItem(paid, PropChangedReason.ActivityColorWar, AutoRewardWindow: true, usePopManager: true, new RewardDisplayParams { rewardSkin = skin });
        Save();
    }

    int TicketItemId => Config?.TicketId ?? GameConst.ID_ColorWarToken;

    /// <summary>One fighter of a match.</summary>
    public sealed class CharacterInfo
    {
        public Camp Camp;
        public CharacterType Type;

        /// <summary>The opponent's row of the opponents' table; none for the player.</summary>
        public int? NpcConfigId;
    }
}
