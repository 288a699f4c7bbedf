/*
 * Ties one stored switch to the button that shows it, through a pair of read and write delegates.
 * A window calls ShowOn to paint the button from the store, and Flip on a click, which stores the
 * opposite value, repaints, raises the settings-changed event and reports to analytics. The
 * constructor is private, so other code works with the shared static instances.
 */
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;
using static Quillary.Game.Events.GameEventArgs.SettingValueChangedArgs;

namespace Quillary.Game.Meta.Options;

/// <summary>What a sound, music or vibration button does, in whichever window it stands.</summary>
public sealed class OptionSwitch
{
    readonly SettingType type;
    readonly Object_Setting analyticsObject;
    readonly Func<bool> read;
    readonly Action<bool> write;

    OptionSwitch(SettingType type, Object_Setting analyticsObject, Func<bool> read, Action<bool> write) =>
        (this.type, this.analyticsObject, this.read, this.write) = (type, analyticsObject, read, write);

    public static OptionSwitch Sound { get; } = new(SettingType.sound, Object_Setting.sound_effect, UIConfigHelper.GetSoundSwitch, UIConfigHelper.SetSoundSwitch);

    public static OptionSwitch Music { get; } = new(SettingType.bgm, Object_Setting.music, UIConfigHelper.GetBGMSwitch, UIConfigHelper.SetBGMSwitch);

    public static OptionSwitch Vibration { get; } = new(SettingType.vibrate, Object_Setting.vibration, UIConfigHelper.GetVibrateSwitch, UIConfigHelper.SetVibrateSwitch);

    /// <summary>
    /// Gray means off, hence the negation: a stored true gives SetGray(false).
    /// </summary>
    public void ShowOn(GrayBgBtn button) => button.SetGray(!read());

    public void Flip(GrayBgBtn button, Scenes_Base source = Scenes_Base.home)
    {
        var isOn = !read();
        // Must come before the repaint, because ShowOn reads the store again instead of taking
        // isOn.
        write(isOn);
        ShowOn(button);
        GameEventManager.SendEvent(GameEventType.Data_SettingValueChanged_, new SettingValueChangedArgs { settingType = type, switchStatus = isOn });
        Send_SettingEvent(isOn ? Action_Setting.turn_on : Action_Setting.turn_off, analyticsObject, source);
    }
}
