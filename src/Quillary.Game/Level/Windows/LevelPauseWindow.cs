using Quillary.Framework.Windows;
using Quillary.Game.Meta.Options;
using Quillary.Game.Widgets;

namespace Quillary.Game.Level.Windows;

/// <summary>Holds the level, and offers the sound, music and vibration switches and the way out.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelPauseWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelPauseWindow";

    public Button closeBtn = null!;
    public GrayBgBtn soundBtn = null!;
    public GrayBgBtn musicBtn = null!;
    public GrayBgBtn vibrateBtn = null!;
    public Button btnQuit = null!;
    public Button btnContinue = null!;

    [Transient] OpenData? _data;

    protected override bool NeedPauseWhenOpen => true;

    (OptionSwitch Option, GrayBgBtn Button)[] Switches =>
        [(OptionSwitch.Sound, soundBtn), (OptionSwitch.Music, musicBtn), (OptionSwitch.Vibration, vibrateBtn)];

    public static void ShowView(Action? onExit) => UIManager.Instance.ShowWindow<LevelPauseWindow>(new UIWindowContextData("", new OpenData(onExit)));

    public static void HideView() => UIManager.Instance.HideWindow<LevelPauseWindow>();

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
        _data = showData?.data as OpenData;
        if (_data == null) Engine.Platform.Log.Error("LevelPauseWindow 打开失败,数据错误");
        foreach (var (option, button) in Switches) option.ShowOn(button);
    }

    void Flip(OptionSwitch option, GrayBgBtn button)
    {
        if (!IsLock) option.Flip(button, StatisticsHelper.Scenes_Base.ingame);
    }

    void OnQuitClick()
    {
        if (IsClosing) return;

        CloseUnlessLocked();
        _data?.OnExit?.Invoke();
    }

    /// <param name="OnExit">What the quit button does: it opens the exit window that suits the level.</param>
    public sealed record OpenData(Action? OnExit);
}
