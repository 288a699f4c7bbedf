/*
 * Connects game and app events to what the player sees and hears. OnInit registers the handlers,
 * which open windows and toasts, put up and take down the loading mask around a payment, and bring
 * the sound, music and vibration switches into force. The value of a switch is read from
 * UIConfigHelper, not from the event. JumpToSystem and CheckNetWorkWithTip are called directly
 * instead.
 */
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Haptics;
using Quillary.Game.Level;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards.Bubbles;
using static Quillary.Game.Events.GameEventArgs;
using static Quillary.Game.Events.GameEventArgs.PayFinishArgs;
using static Quillary.Game.Events.GameEventArgs.SettingValueChangedArgs;

namespace Quillary.Game.Home;

/// <summary>The hub that turns the game's events into windows, sounds and toasts.</summary>
public sealed partial class UILogic : Singleton<UILogic>
{
    const string UsualClickSound = "ui_common_btnclick";

    /// <summary>Where the "go" button of a task leads.</summary>
    public void JumpToSystem(TaskGotoType gotoType)
    {
        // A type other than these two is ignored, without a tip.
        if (gotoType == TaskGotoType.Shop) Window_Shop.TryToShowView();
        else if (gotoType == TaskGotoType.StartLevel) LevelControl.Instance.Enter();
    }

    /// <summary>Whether the network is reachable; tells the player when it is not.</summary>
    public bool CheckNetWorkWithTip()
    {
        if (StaticTool.IsNetworkAvailable()) return true;

        // The tip is part of the check, so a caller may use it for that alone and drop the result,
        // as OnStoryItemClick does.
        Window_CommonTipView.ShowView("no_net_tip");
        return false;
    }

    /// <summary>
    /// Events sent before this has run reach none of these handlers. A type argument names the
    /// payload its handler takes; the handlers registered without one ignore theirs.
    /// </summary>
    protected override void OnInit()
    {
        GameEventManager.RegistEvent<Data_RequestOpenRewardWindow_>(GameEventType.Data_RequestOpenRewardWindow_, OnRequestOpenRewardWindow);
        GameEventManager.RegistEvent(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent<UI_PlayerClickDisplayPackage_>(GameEventType.UI_PlayerClickDisplayPackage_, OnPlayerClickPackage);
        GameEventManager.RegistEvent<LevelExitArgs>(GameEventType.LevelExit, OnLevelExit);
        GameEventManager.RegistEvent<SettingValueChangedArgs>(GameEventType.Data_SettingValueChanged_, OnSettingChange);
        GameEventManager.RegistEvent(GameEventType.IAP_PayStart_, OnPayStart);
        GameEventManager.RegistEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
        AppEventManager.RegistEvent<string>(AppEventType.RequestPlayBtnSound, OnRequestPlayBtnSOund);
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, OnDataInitFinish);
    }

    // Each window, icon and red dot follows the unlocks that concern it; the hub has nothing of its own to change.
    static void OnSystemOpenChanged(object? args)
    {
    }

    static void OnPlayerClickPackage(UI_PlayerClickDisplayPackage_ tap)
    {
        var bubble = new FloatParameters { reward = tap.reward, screenPos = tap.screenPos, mirrorType = tap.mirrorType };
        UIManager.Instance.ShowWindow<Window_FloatingPackage>(new UIWindowContextData("", bubble));
    }

    /// <summary>
    /// Loading applies all the switches at once but, unlike a change by OnSettingChange, reports
    /// nothing to the statistics.
    /// </summary>
    static void OnDataInitFinish(object? args) => ApplySwitch(SettingType.all);

    static void OnSettingChange(SettingValueChangedArgs change)
    {
        ApplySwitch(change.settingType);
        StatisticsHelper.SetProperty.SettingValueChange(change.settingType);
    }

    /// <summary>
    /// The type only picks which switches to apply, so a new value must be stored before the change
    /// is announced. For example, bgm skips the first and last tests and touches the music alone,
    /// while all passes all three.
    /// </summary>
    static void ApplySwitch(SettingType type)
    {
        var sounds = SoundManager.Instance;
        if (type is SettingType.sound or SettingType.all)
        {
            if (UIConfigHelper.GetSoundSwitch()) sounds.EnableSound();
            else sounds.DisableSound();
        }

        if (type is SettingType.bgm or SettingType.all)
        {
            if (UIConfigHelper.GetBGMSwitch()) sounds.EnableBGM();
            else sounds.DisableBGM();
        }

        if (type is SettingType.vibrate or SettingType.all) VibrateHelper.vibrate_on = UIConfigHelper.GetVibrateSwitch();
    }

    static void OnRequestPlayBtnSOund(string? name)
    {
        // A null or empty name falls back to the usual click.
        if (UIConfigHelper.GetSoundSwitch()) SoundManager.Instance.PlaySound2D(name is { Length: > 0 } ? name : UsualClickSound);
    }

    static void OnPayStart(object? args) => Window_LoadingMask.ShowView(loadingIcon: true, blackBg: true);

    static void OnPayFinish(PayFinishArgs finish)
    {
        // A late result leaves the mask as it is, yet still gets its toast below. Results other
        // than Failed and Cancel show none here.
        if (!finish.isLate) Window_LoadingMask.HideView();
        switch (finish.result)
        {
            case PayResult.Failed:
                Window_CommonTipView.ShowReplacedView("purchase_failed");
                break;
            case PayResult.Cancel:
                Window_CommonTipView.ShowReplacedView("purchase_cancelled");
                break;
        }
    }
}
