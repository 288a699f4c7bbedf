using Quillary.Game.Meta.Hearts;

namespace Quillary.Game.Rewards.TopBar;

/// <summary>The hearts counter: the number on the heart, and beside it the time until the next one or of unlimited hearts.</summary>
public sealed class ExpireCurrencyTopItem : CurrencyTopItem
{
    const string FullKey = "heart_full";

    public SceneObject obj_unlimited = null!;

    long endTick;
    long shownTick;
    bool virtualTimerRun;

    /// <summary>Whether unlimited hearts are running.</summary>
    public bool TimerRun
    {
        get => virtualTimerRun;
        set
        {
            if (virtualTimerRun == value) return;

            virtualTimerRun = value;
            if (value) endTick = DataHelper.GetTimeTick() + UnlimitedSeconds;
        }
    }

    // What has landed: granted time that is still in flight shows when it arrives, as every other count does.
    static long UnlimitedSeconds => ShowProxy.Instance.GetData(GameConst.ID_Expired_Heart);

    static bool IsRefilling => PowerRecover.Instance.TimerRun;

    public override void Refresh()
    {
        PlushRefresh();
        shownTick = DataHelper.GetTimeTick();
        obj_unlimited.SetActive(TimerRun);
        if (TimerRun) txt_sub.SetPlainText("");
        else txt_sub.SetCountText(DisplayedCount);

        if (TimerRun) ShowTime(endTick - shownTick);
        else if (IsRefilling) ShowTime(PowerRecover.Instance.GetCountDown());
        else txt_count.SetLocalizationText(FullKey);
    }

    public override void PlushRefresh() => obj_plusSymbol?.SetActive(id == GameConst.ID_Heart && IsAtHome && !TimerRun && IsRefilling);

    protected override void OnEnable()
    {
        base.OnEnable();
        GameEventManager.RegistEvent<GameEventArgs.Item_ShowProxyChanged_>(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
        TimerRun = UnlimitedSeconds > 0;

        // Its host may have refreshed it while it was hidden, and so blind to unlimited hearts.
        if (ImgSprite != null) Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameEventManager.DeleteEvent<GameEventArgs.Item_ShowProxyChanged_>(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
        TimerRun = false;
    }

    protected override void OnUpdate()
    {
        var now = DataHelper.GetTimeTick();
        if (now == shownTick || !(TimerRun || IsRefilling)) return;

        if (now >= endTick) TimerRun = false;
        Refresh();
    }

    void ShowTime(long seconds) => txt_count.SetPlainText(StaticTools_parse.CountDownTimeToStr_Min(seconds));

    void OnDisplayedCountChanged(GameEventArgs.Item_ShowProxyChanged_ change)
    {
        if (change.id != GameConst.ID_Expired_Heart) return;

        // Off and on again takes the new end.
        TimerRun = false;
        TimerRun = UnlimitedSeconds > 0;
        Refresh();
    }
}
