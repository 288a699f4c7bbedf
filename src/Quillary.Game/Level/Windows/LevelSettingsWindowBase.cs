using Quillary.Framework.Windows;
using Quillary.Game.Meta.Options;
using Quillary.Game.Widgets;

namespace Quillary.Game.Level.Windows;

/// <summary>
/// A window over a level with the sound, music and vibration switches, a button to go on and one to quit. The close
/// button, the continue button, the back key and the mask close it; what quitting does is the kind of level's own.
/// </summary>
public abstract class LevelSettingsWindowBase : LevelWindowBase
{
    public Button closeBtn = null!;
    public GrayBgBtn soundBtn = null!;
    public GrayBgBtn musicBtn = null!;
    public GrayBgBtn vibrateBtn = null!;
    public Button btnQuit = null!;
    public Button btnContinue = null!;

    (OptionSwitch Option, GrayBgBtn Button)[] Switches =>
        [(OptionSwitch.Sound, soundBtn), (OptionSwitch.Music, musicBtn), (OptionSwitch.Vibration, vibrateBtn)];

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
        foreach (var (option, button) in Switches) option.ShowOn(button);
    }

    /// <summary>The quit button's answer.</summary>
    protected abstract void OnQuitClick();

    void Flip(OptionSwitch option, GrayBgBtn button)
    {
        if (!IsLock) option.Flip(button, StatisticsHelper.Scenes_Base.ingame);
    }
}
