using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>The sign-up for the colour war, offered after a level while the player has not joined; joining opens the activity.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorWarPopup : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorWarPopup";

    public Button btnClose = null!;
    public Button btnGo = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorWarPopup>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityColorWarPopup>();

    public override void OnAndroidBackDown() => OnClose();

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(OnClose);
        btnGo.Clicked.AddListener(OnGo);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        Send_Act_ColorWarfare(Action_ColorWarfare.pop);
    }

    void OnGo()
    {
        if (IsLock) return;
        if (ActivityMgr.Instance.CanShowEntrance(GameConst.ActivityIDColorWar)) ActivityMgr.GetActivityColorWarInstance()?.Play();
        Hide();
    }

    void OnClose()
    {
        if (!IsLock) Hide();
    }
}
