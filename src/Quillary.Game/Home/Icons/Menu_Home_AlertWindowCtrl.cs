using Quillary.Framework.Windows.Popups;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Game.Home.Icons;

/// <summary>Drives the home page's entry icons, and announces each the first time that it can show.</summary>
public sealed class Menu_Home_AlertWindowCtrl : Component, IFlyAniWindow
{
    // A feature's opening refreshes the icons too, after announcing what it opened.
    static readonly GameEventType[] refreshEvents =
    [
        GameEventType.Data_EndlessStateChanged,
        GameEventType.LuckySpinDataChanged_,
        GameEventType.ActivityCreate,
        GameEventType.UI_IapPushPackageWindowShown,
    ];

    public List<BaseAlertWindow> list_alertWindow = [];

    static List<AlertWindowType> list_record_alertType => Menu_Home_AlertWindowCtrl_Data.Instance.list_record_alertType;

    public void Init()
    {
        foreach (var icon in list_alertWindow) icon.OnInit();
    }

    public void OnWindowShow()
    {
        foreach (var icon in list_alertWindow)
        {
            if (RecordIfNew(icon)) Announce(icon);
            icon.OnWindowShow();
        }

        QueueAnnouncements();
        foreach (var type in refreshEvents) GameEventManager.RegistEvent(type, AlertWindowRefresh);
        GameEventManager.RegistEvent(GameEventType.SystemOpen_Changed_, AnnounceOpenedNow);
    }

    public void OnWindowHide()
    {
        foreach (var icon in list_alertWindow) icon.OnWindowHide();
        foreach (var type in refreshEvents) GameEventManager.DeleteEvent(type, AlertWindowRefresh);
        GameEventManager.DeleteEvent(GameEventType.SystemOpen_Changed_, AnnounceOpenedNow);
    }

    public void OnWindowDestroy()
    {
        foreach (var icon in list_alertWindow) icon.OnWindowDestroy();
    }

    public void AlertWindowRefresh(object? arg)
    {
        foreach (var icon in list_alertWindow) icon.Refresh(null);
    }

    /// <summary>
    /// A feature that opens while the page is on screen, such as by a restored save or new tables, is announced at
    /// once, rather than showing its icon bare and flying it in at the next return home.
    /// </summary>
    void AnnounceOpenedNow(object? arg)
    {
        foreach (var icon in list_alertWindow)
        {
            if (RecordIfNew(icon)) Announce(icon);
        }

        QueueAnnouncements();
        AlertWindowRefresh(null);
    }

    static void QueueAnnouncements()
    {
        if (Window_Ani_SystemOpen.GetAlertWindowCount > 0 && !PopManager.Instance.IsExistWindow<Window_Ani_SystemOpen>())
        {
            PopManager.Instance.AddWindow<Window_Ani_SystemOpen>(null, (int)WindowPriority.Normal, PopWindowScene.Menu);
        }
    }

    /// <summary>Takes the features that are open now as known, so that they are never announced.</summary>
    public void RecordAlertState()
    {
        foreach (var icon in list_alertWindow) RecordIfNew(icon);
    }

    public Transform? GetTargetRect(int id) => list_alertWindow.Select(icon => icon.GetTargetRect(id)).FirstOrDefault(target => target is not null);

    public bool DoTick(int id) => list_alertWindow.Exists(icon => icon.DoTick(id));

    static bool RecordIfNew(BaseAlertWindow icon)
    {
        if (list_record_alertType.Contains(icon.type) || !icon.CheckCanShow()) return false;

        list_record_alertType.Add(icon.type);
        return true;
    }

    static void Announce(BaseAlertWindow icon)
    {
        switch (SystemOpenCtrl.Instance.GetSystemOpenType(icon.GetSystemOpenID()))
        {
            case SytemOpenType.Tip:
                icon.OpenTipEffect();
                break;
            case SytemOpenType.Pop when icon.GetTargetWindow() is { } window:
                PopManager.Instance.AddWindow(window, null, (int)WindowPriority.Low);
                break;
            case SytemOpenType.Window:
                Window_Ani_SystemOpen.AddAlertWindow(icon.type);
                break;
        }
    }
}
