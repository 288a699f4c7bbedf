/*
 * Draws the piggy bank's icon from two numbers: the real score in the save and the displayed value
 * in ShowProxy, which lags behind while coins still fly. While they differ the bar follows the
 * displayed value; once they agree, the bank's status picks between a fill, a full bar and a
 * countdown. Data changes are listened to from init to destroy, displayed-value changes only
 * between show and hide.
 */
using Quillary.Game.Home.Icons;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.PiggyBank;

/// <summary>
/// The piggy bank's entry icon. Its bar shows the fill, which rises as the coins of a won level land on it; once the
/// bank is full the bar counts down its sale.
/// </summary>
public sealed class AlertWindow_PigBank : BaseAlertWindow
{
    public AlertWindowProgress progress = null!;

    CountDownAgent countDownAgent = null!;

    // The share of the glass that the pig shows filled.
    float savings;

    public override AlertWindowType type => AlertWindowType.PigBank;

    public override string? TickAudio => "coins_fly_piggy";

    public override int GetSystemOpenID() => GameConst.ID_Module_GoldPig;

    public override Type? GetTargetWindow() => typeof(Window_PigBank);

    public override int GetFlyItemType() => (int)FlyItemType.Ani_PigBank;

    /// <summary>
    /// Asking must not create the manager; while there is none, the comparison with true gives
    /// false and the icon stays away.
    /// </summary>
    public override bool CheckCanShow() => base.CheckCanShow() && PigBankDataManager.InstanceNotAutoCreate?.IsVaild() == true;

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = progress.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining => progress.Refresh(StaticTool.GetTimeShowStr(remaining));
        GameEventManager.RegistEvent(GameEventType.Data_PicBankDataChanged_, Refresh);
    }

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, Refresh);
        base.OnWindowShow();
    }

    public override void OnWindowHide() => GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, Refresh);

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.Data_PicBankDataChanged_, Refresh);

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        RefreshTxt();
    }

    void RefreshTxt()
    {
        // Stopped before anything is drawn, or a countdown from an earlier refresh would go on
        // writing its time over the bar. Only the on-sale case starts it again.
        countDownAgent.Enabled = false;
        if (PigBankDataManager.InstanceNotAutoCreate?.GetPigBankInfo() is not { } info) return;

        var shown = ShowProxy.Instance.GetData((int)FlyItemType.Ani_PigBank);
        var config = PigBankDataManager.GetPigBankConfig(info.id);
        var target = config?.TargetScore ?? 0;
        // The save is ahead of the display: the score may already be 40 of 40 and the bank on sale
        // while the display still says 30. Drawing 30 of 40 and returning holds the countdown back
        // until the display has caught up. A bank without a table row is drawn as 0 of 0.
        if (shown != info.score)
        {
            ShowProgress(config != null ? shown : 0, target);
            return;
        }

        switch (info.status)
        {
            case PigBankStatus.Got or PigBankStatus.TimeOut:
                // The displayed value equals the score here, so passing it twice gives a full bar
                // for any score above zero, without needing the table row.
                ShowProgress(shown, shown);
                break;
            case PigBankStatus.CanBuy:
                countDownAgent.Enabled = true;
                countDownAgent.SetEndTime(StaticTools_parse.TimeTickToDt_Local(info.end_timeStamp));
                // The bar's text now belongs to the countdown, so the pig alone is set, to full.
                ShowSavings(1);
                break;
            default:
                ShowProgress(info.score, target);
                break;
        }
    }

    void ShowProgress(int molecular, int denominator)
    {
        progress.Refresh(molecular, denominator, needAnimation: false);
        // The cast comes before the division: 30 of 40 gives 0.75, where whole numbers would give
        // 0. A target of zero gives an empty pig instead of a division by zero.
        ShowSavings(denominator > 0 ? (float)molecular / denominator : 0);
    }

    public override void DressCopy(BaseAlertWindow copy) => Window_PigBank.ShowSavings(copy.skeletonPlayer, savings);

    void ShowSavings(float share)
    {
        savings = share;
        Window_PigBank.ShowSavings(skeletonPlayer, share);
    }
}
