/*
 * Keeps each switch as a bool in GamePrefs under its own key; nothing is cached here, so each read
 * goes to GamePrefs.
 */
namespace Quillary.Game.Meta.Options;

/// <summary>The three switches in the settings store. Storing one applies nothing: the settings-changed event does that.</summary>
public static class UIConfigHelper
{
    /// <summary>
    /// The text of a key, spelling included, is what finds a stored value; under a changed key the
    /// switch would read as its default.
    /// </summary>
    public const string PlaySoundStatus = "PlaySoundStatus";
    public const string PlayBMGStatus = "PlayBMGStatus";
    public const string ShakeSwitchStatus = "ShakeSwitchStatus";

    /// <summary>
    /// A switch that was never stored counts as on.
    /// </summary>
    public static bool GetSoundSwitch() => GamePrefs.GetBool(PlaySoundStatus, true);

    public static bool GetBGMSwitch() => GamePrefs.GetBool(PlayBMGStatus, true);

    public static bool GetVibrateSwitch() => GamePrefs.GetBool(ShakeSwitchStatus, true);

    public static void SetSoundSwitch(bool status) => GamePrefs.SetBool(PlaySoundStatus, status);

    public static void SetBGMSwitch(bool status) => GamePrefs.SetBool(PlayBMGStatus, status);

    public static void SetVibrateSwitch(bool status) => GamePrefs.SetBool(ShakeSwitchStatus, status);
}
