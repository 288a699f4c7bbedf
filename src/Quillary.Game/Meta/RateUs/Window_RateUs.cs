using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Home.Popups;
using Quillary.Game.Publisher;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.RateUs;

/// <summary>
/// Asks once per installation for a rating: five stars, all lit at first, and a rate button. Only five stars lead
/// on to the store's review; however the window closes, it thanks the player.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_RateUs : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Window_RateUs";

    /// <summary>Set once the request has been shown, whether or not the player rated.</summary>
    public const string RateUsShowKey = "_RateUsShow_";

    const int MaxStars = 5;
    const float ThanksSeconds = 2;

    public Button btnClose = null!;
    public Button btnRate = null!;

    /// <summary>Each star has the children "Off" and "On".</summary>
    public List<Button> starList = [];

    public int starPoint;

    /// <summary>Asks after a level, from the configured number of finished levels on, if it never asked before.</summary>
    public static void CheckToPopView()
    {
        if (UserData.Instance.GetCurTotalLevelNum() < DataHelper.GetGlobalConfig_Int(GlobalConfigKey.RateUsLevel)) return;
        if (GamePrefs.GetBool(RateUsShowKey)) return;
        GamePopupManager.Instance.RequestShow<Window_RateUs>();
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_RateUs>();

    public override void OnAndroidBackDown() => OnClickClose();

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(OnClickClose);
        btnRate.Clicked.AddListener(OnClickRate);
        starPoint = MaxStars;
        foreach (var star in starList) star.Clicked.AddListener(() => OnClickStar(star));
        ShowStars();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GamePrefs.SetBool(RateUsShowKey, true);
        Send_Act_RateUs(Action_RateUs.show);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        Window_CommonTipView.ShowView("rate_toast", ThanksSeconds);
    }

    void OnClickStar(Button star)
    {
        starPoint = star.Transform.SiblingIndex + 1;
        ShowStars();
        LogHelper.LogInfo($"starPoint: {starPoint}");
    }

    void ShowStars()
    {
        for (var i = 0; i < starList.Count; i++)
        {
            var lit = i < starPoint;
            starList[i].Transform.Find("On")?.SceneObject.SetActive(lit);
            starList[i].Transform.Find("Off")?.SceneObject.SetActive(!lit);
        }
    }

    void OnClickClose()
    {
        if (IsLock) return;
        Send_Act_RateUs(Action_RateUs.close);
        Hide();
    }

    void OnClickRate()
    {
        if (IsLock) return;
        if (starPoint > 4) SDKManager.Instance.GoComment();
        Send_Act_RateUs(Action_RateUs.rate, starPoint);
        Hide();
    }
}
