using Quillary.Framework.Widgets.Materials;
using Quillary.Game.Home.RedDots;
using Quillary.Game.Widgets;

namespace Quillary.Game.Home.Icons;

/// <summary>
/// The battle pass's icon: the count-down to the season's end, the keys toward the next level, and a red tip with the
/// rewards waiting. Keys won in a level fill the bar as they land.
/// </summary>
public sealed class AlertWindow_BattlePass : BaseAlertWindow
{
    public Label txt_CountDown = null!;
    public UIFillAmount_RoundCorner progress = null!;
    public SceneObject redTip = null!;
    public Label txt_tipCount = null!;

    CountDownAgent countDownAgent = null!;
    Tween? sequence;

    public override AlertWindowType type => AlertWindowType.BattlePass;

    public override string? TickAudio => "coins_fly_piggy";

    public override int GetSystemOpenID() => GameConst.ID_Module_BattlePass;

    // TODO(Window_BattlePassMain): typeof(Window_BattlePassMain).
    public override Type? GetTargetWindow() => null;

    public override int GetFlyItemType() => (int)FlyItemType.Ani_BattlePass;

    // TODO(BattlePassManager): base.CheckCanShow() && BattlePassManager.Instance.DataIsValid().
    public override bool CheckCanShow() => false;

    public static float ParseToFloat(Vector2Int progress) => progress.Y > 0 ? (float)progress.X / progress.Y : 0;

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = txt_CountDown.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining => txt_CountDown.Text = StaticTool.GetTimeShowStr(remaining);
    }

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
        base.OnWindowShow();
    }

    public override void OnWindowHide() => GameEventManager.DeleteEvent(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);

    public void KillAni_Progress()
    {
        var running = sequence;
        sequence = null;
        running?.Complete();
    }

    public void SetProgress(float amount) => progress.fillAmount = amount;

    public void RefreshRedTip() => ShowRedTip(RedDotManager.Instance.GetNode<RedDot_Home_BattlePass>()?.RedDotCount ?? 0);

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

    void RefreshCountDownTxt()
    {
        // TODO(BattlePassManager): with a valid record, enable the agent and count to the pass's local end time.
        countDownAgent.Enabled = false;
        countDownAgent.SetEndTime(DataHelper.GetTime());
    }

    void RefreshProgressAndRedTip(bool checkAni)
    {
        KillAni_Progress();

        // TODO(BattlePassManager): with a valid record, the pending home animation's level, or the first unfinished level, gives the progress and the tip; keys won in a level tween the fill when checkAni.
        SetProgress(0);
        ShowRedTip(0);
    }

    void ShowRedTip(int count)
    {
        redTip.SetActive(count > 0);
        txt_tipCount.Text = $"{count}";
    }

    void OnBattlePassChanged(object? args)
    {
        // TODO(BattlePassManager): unless args is a change of type KeyCountChange, reset the pending home animation record first.
        Refresh(null, RefreshReason.None);
    }
}
