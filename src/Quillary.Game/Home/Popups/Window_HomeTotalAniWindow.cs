using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Game.Home.Popups;

/// <summary>Flies what a won level earned for the entry icons to each of them, and holds the pop-ups back until all has landed.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_HomeTotalAniWindow : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_HomeTotalAniWindow";

    const float PauseSeconds = 1;

    int flightsInTheAir;

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        Play().Forget();
    }

    async Task Play()
    {
        await Wait.NextFrame();
        if (DataHelper.GetCurrentSelectedMenuType() == NavigateType.Home) await FlyAll();
        else GameEventManager.SendEvent(GameEventType.Item_SyncShowProxy);
        if (IsShown) Hide();
    }

    async Task FlyAll()
    {
        if (Launch<Window_Ani_ScoreExchange>(FlyItemType.Ani_ExchangeScore)) await AllLanded();

        const int token = GameConst.ID_ColorWarToken;
        Engine.Platform.Log.Info($"Check to ShowColorWarAlertAni {ShowProxy.Instance.GetData(token)} {ShowProxy.Instance.GetRealData(token)}");
        if (Launch<Window_Ani_ColorWar>(FlyItemType.Ani_ColorWar)) await Wait.Seconds(PauseSeconds);
        Launch<Window_Ani_BattlePass>(FlyItemType.Ani_BattlePass);
        if (Launch<Window_Ani_PigBank>(FlyItemType.Ani_PigBank)) await Wait.Seconds(PauseSeconds);
        await AllLanded();
    }

    async Task AllLanded()
    {
        while (flightsInTheAir > 0) await Wait.NextFrame();
    }

    /// <summary>Starts the flight of what is pending for one icon. False when nothing flies.</summary>
    bool Launch<T>(FlyItemType id) where T : BaseWindow
    {
        var pending = ShowProxy.Instance.GetDirtyCount((int)id);
        if (pending <= 0) return false;

        // A busy window would drop the flight and never report its end.
        if (!IsShown || UIManager.Instance.IsWindowShown<T>())
        {
            ShowProxy.Instance.SyncSingleData((int)id);
            return false;
        }

        flightsInTheAir++;
        UIManager.Instance.ShowWindow<T>(new UIWindowContextData("", new Window_Ani_BaseParam
        {
            flyWindow = UIManager.Instance.GetWindow<Window_Menu>(),
            changeCount = pending,
            act_end = () =>
            {
                // After a sync in mid-flight, the last pieces would be counted twice.
                ShowProxy.Instance.SyncSingleData((int)id);
                flightsInTheAir--;
            },
        }));
        return true;
    }
}
