using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Options;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>The duel's settings, behind its pause button. The duel goes on behind it: a duel never pauses.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarSettingWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarSettingWindow";

    public Button closeBtn = null!;
    public Transform trContent = null!;
    public GrayBgBtn soundBtn = null!;
    public GrayBgBtn musicBtn = null!;
    public GrayBgBtn vibrateBtn = null!;
    public Button btnQuit = null!;
    public Button btnContinue = null!;

    [Transient] TweenSequenceMap? _sequenceMap;

    protected override bool NeedPauseWhenOpen => false;

    (OptionSwitch Option, GrayBgBtn Button)[] Switches =>
        [(OptionSwitch.Sound, soundBtn), (OptionSwitch.Music, musicBtn), (OptionSwitch.Vibration, vibrateBtn)];

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelColorWarSettingWindow>(new UIWindowContextData());

    public static void HideView() => UIManager.Instance.HideWindow<LevelColorWarSettingWindow>();

    public override void OnAndroidBackDown() => CloseUnlessLocked();

    protected override void OnClickBgMask() => CloseUnlessLocked();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(CloseUnlessLocked);
        btnContinue.Clicked.AddListener(CloseUnlessLocked);
        btnQuit.Clicked.AddListener(OnQuitClick);
        foreach (var (option, button) in Switches) button.Clicked.AddListener(() => Flip(option, button));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        foreach (var (option, button) in Switches) option.ShowOn(button);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }

    void Flip(OptionSwitch option, GrayBgBtn button)
    {
        if (!IsLock) option.Flip(button, StatisticsHelper.Scenes_Base.ingame);
    }

    void OnQuitClick()
    {
        if (IsLock || IsClosing) return;

        Hide();
        LevelColorWarExitWindow.ShowView();
    }
}
