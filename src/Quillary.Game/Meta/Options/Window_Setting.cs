/*
 * Wires the buttons of the home settings once in OnInit, and repaints the three switches from the
 * store at each showing, since they can be flipped elsewhere in the meantime. Two Bind overloads
 * hold the click rules: a switch goes to OptionSwitch.Flip, while a plain button reports its
 * action and then runs its effect. Showing and dismissing the window are reported as well.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Publisher;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Options;

/// <summary>The settings at home: the three switches, language, contact, terms and privacy.</summary>
[UIPkgPath(TemplatePath)]
public class Window_Setting : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Setting/Window_Setting";

    public GrayBgBtn soundBtn = null!;
    public GrayBgBtn musicBtn = null!;
    public GrayBgBtn vibrateBtn = null!;
    public Button btn_language = null!;
    public Button btn_login = null!;
    public Button btn_faq = null!;
    public Button btn_terms = null!;
    public Button btn_privacy = null!;
    public Button btn_restore = null!;
    public Label txt_version = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_Setting>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_Setting>();

    protected override void OnInit()
    {
        base.OnInit();
        Bind(soundBtn, OptionSwitch.Sound);
        Bind(musicBtn, OptionSwitch.Music);
        Bind(vibrateBtn, OptionSwitch.Vibration);
        Bind(btn_language, Action_Setting.click_language, Window_Language.ShowView);
        Bind(btn_login, Action_Setting.click_login, () => Window_CommonTipView.ShowReplacedView("unlock_function_tip", 2));
        Bind(btn_faq, Action_Setting.click_contact_us, GameUtil.GotoEmail_ContactUs);
        Bind(btn_terms, Action_Setting.click_terms, GameUtil.OpenUrl_TermsService);
        Bind(btn_privacy, Action_Setting.click_privacy, GameUtil.OpenUrl_PrivacyPolicy);
        btn_restore.SceneObject.SetActive(false);

        // Read once at init, so the label is not updated by later showings. A user id of 42, app
        // version 1.2 and config package version 7 would read "ID:42 V1.2(7)".
        var (userId, appVersion) = (SDKManager.Instance.Zrid, SDKManager.Instance.GetAppVersion());
        txt_version.Text = $"ID:{userId} V{appVersion}({PkgGameLoader.Instance.GetPackageVersion(PackageNames.Config)})";
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        OptionSwitch.Sound.ShowOn(soundBtn);
        OptionSwitch.Music.ShowOn(musicBtn);
        OptionSwitch.Vibration.ShowOn(vibrateBtn);
        Send_SettingEvent(Action_Setting.show);
    }

    protected override void OnDismiss() => Send_SettingEvent(Action_Setting.close);

    /// <summary>
    /// The lock is tested inside the listener, at the time of the click, not when the button is
    /// bound. Nothing is reported here because Flip reports by itself, with its source left at the
    /// default, home.
    /// </summary>
    void Bind(GrayBgBtn button, OptionSwitch option) => button.Clicked.AddListener(() =>
    {
        if (!m_IsLock) option.Flip(button);
    });

    void Bind(Button button, Action_Setting action, Action effect) => button.Clicked.AddListener(() =>
    {
        if (m_IsLock) return;
        // Sent before the effect, so the click is counted whatever the effect then does.
        Send_SettingEvent(action);
        effect();
    });
}
