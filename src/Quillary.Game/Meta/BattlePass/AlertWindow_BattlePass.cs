/*
 * Draws the home page's battle pass icon from the manager's season record and its home_AniData,
 * the snapshot of progress not yet replayed. Each refresh ends a running fill, then shows the
 * snapshot if its level is in the ladder, or the live keys if not. Only a refresh with reason
 * OnTick animates from the snapshot to the record and then resets it; other refreshes leave it for
 * a later tick. Data-change events trigger such refreshes while the window is shown.
 */
using Quillary.Framework.Widgets.Materials;
using Quillary.Game.Home.Icons;
using Quillary.Game.Home.RedDots;
using Quillary.Game.Widgets;
using static Quillary.Game.Events.GameEventArgs;
using ChangeType = Quillary.Game.Meta.BattlePass.BattlePassManager.BattelPassChangeType;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// The battle pass's icon: the count-down to the season's end, the keys toward the next level, and a red tip with the
/// rewards waiting. Keys won in a level are left pending by the manager and fill the bar as they land.
/// </summary>
public sealed class AlertWindow_BattlePass : BaseAlertWindow
{
    const float FillSeconds = 0.5f;

    public Label txt_CountDown = null!;
    public UIFillAmount_RoundCorner progress = null!;
    public SceneObject redTip = null!;
    public Label txt_tipCount = null!;

    CountDownAgent countDownAgent = null!;
    Tween? sequence;

    public override AlertWindowType type => AlertWindowType.BattlePass;

    public override string? TickAudio => "coins_fly_piggy";

    public override int GetSystemOpenID() => GameConst.ID_Module_BattlePass;

    public override Type? GetTargetWindow() => typeof(Window_BattlePassMain);

    public override int GetFlyItemType() => (int)FlyItemType.Ani_BattlePass;

    /// <summary>
    /// A manager that does not exist gives null here, which counts as not valid and keeps the icon
    /// hidden.
    /// </summary>
    public override bool CheckCanShow() => base.CheckCanShow() && BattlePassManager.InstanceNotAutoCreate?.DataIsValid() == true;

    /// <summary>
    /// The cast keeps the fraction, so 3 of 4 keys give 0.75; a needed count of zero or less gives
    /// 0 instead of a division by zero.
    /// </summary>
    public static float ParseToFloat(Vector2Int progress) => progress.Y > 0 ? (float)progress.X / progress.Y : 0;

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = txt_CountDown.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining => txt_CountDown.Text = StaticTool.GetTimeShowStr(remaining);
    }

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
        base.OnWindowShow();
    }

    public override void OnWindowHide() => GameEventManager.DeleteEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);

    /// <summary>
    /// The field is emptied before Complete, so anything that runs on completion no longer finds
    /// this tween as the current one.
    /// </summary>
    public void KillAni_Progress()
    {
        var running = sequence;
        sequence = null;
        running?.Complete();
    }

    public void SetProgress(float amount) => progress.fillAmount = amount;

    public void RefreshRedTip() => ShowRedTip(RedTipCount);

    static int RedTipCount => RedDotManager.Instance.GetNode<RedDot_Home_BattlePass>()?.RedDotCount ?? 0;

    protected override void OnBtnClicked_Main()
    {
        StatisticsHelper.Send_Battle_Pass(StatisticsHelper.Action_Battle_Pass.click_button);
        base.OnBtnClicked_Main();
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        RefreshCountDownTxt();
        RefreshProgressAndRedTip(checkAni: reason == RefreshReason.OnTick);
    }

    /// <summary>
    /// Without a season record the agent is switched off and its end set to the present, so no
    /// earlier season's end stays in it.
    /// </summary>
    void RefreshCountDownTxt()
    {
        var record = BattlePassManager.InstanceNotAutoCreate?.GetBattlePassSaveData();
        countDownAgent.Enabled = record != null;
        countDownAgent.SetEndTime(record?.GetEndTime() ?? DataHelper.GetTime());
    }

    void RefreshProgressAndRedTip(bool checkAni)
    {
        // The old fill must end first, or its later steps would overwrite the bar set below.
        KillAni_Progress();
        var manager = BattlePassManager.InstanceNotAutoCreate;
        if (manager?.GetBattlePassSaveData() is not { } record)
        {
            SetProgress(0);
            ShowRedTip(0);
            return;
        }

        var pending = manager.home_AniData;
        var levels = record.GetLevelConfigs();
        var pendingLevel = string.IsNullOrEmpty(pending.levelId) ? null : levels.Find(level => level.id == pending.levelId);
        var current = record.GetCurrentLevelConfig();

        // While a snapshot is pending, both bar and tip keep their old values, so the new keys do
        // not show before the replay.
        var (shown, tip) = pendingLevel != null
            ? (new Vector2Int(pending.propCount, pendingLevel.count), pending.tipCount)
            : (new Vector2Int(record.count, current?.count ?? 0), RedTipCount);
        if (current == null && pendingLevel == null) shown = default;
        SetProgress(ParseToFloat(shown));
        ShowRedTip(tip);

        if (pendingLevel == null || !checkAni) return;

        var finished = record.GetLevelInfo(pendingLevel.id) is { isFinished: true };
        // With 4 of 10 keys in the snapshot and 7 in the record, the bar runs from 0.4 to 0.7. If
        // the level was finished it runs to 1, then jumps to the current level's share, such as 2
        // of 8 at 0.25.
        var target = finished ? pendingLevel.count : record.count;
        var end = pendingLevel.count > 0 ? (float)target / pendingLevel.count : 0;
        sequence = Tween.Value(progress.fillAmount, end, FillSeconds, SetProgress).OwnedBy(this).OnComplete(() =>
        {
            RefreshRedTip();
            if (finished && current != null) SetProgress(ParseToFloat(new Vector2Int(record.count, current.count)));
        });
        // The tween's callbacks use none of the snapshot's fields, so it can be cleared while the
        // fill runs; the next refresh then shows live values.
        pending.Reset();
    }

    void ShowRedTip(int count)
    {
        redTip.SetActive(count > 0);
        txt_tipCount.Text = $"{count}";
    }

    void OnBattlePassChanged(BattlePassDataChangedArgs change)
    {
        // A key change keeps the snapshot for the next tick to replay; any other change drops it,
        // so the refresh shows the record as it stands.
        if (change.type != ChangeType.KeyCountChange) BattlePassManager.InstanceNotAutoCreate?.home_AniData.Reset();
        Refresh(null, RefreshReason.None);
    }
}
