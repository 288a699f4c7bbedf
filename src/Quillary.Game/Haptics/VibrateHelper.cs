namespace Quillary.Game.Haptics;

/// <summary>Haptic feedback. It needs the native bridge, and falls back to the engine's plain buzz on a device without a vibrator service.</summary>
public static class VibrateHelper
{
    const int FullAmplitude = 255;

    public static bool vibrate_on = true;

    static bool? hasVibrator;

    static bool isAndroidVibrateSupported => hasVibrator ??= VibrateAndroid.HasVibrator();

    public static void VibrateByType(VibrateTypes type)
    {
        if (!ReadyForEffect()) return;
        if (type == VibrateTypes.Selection) VibrateAndroid.Vibrate(VibrateAndroid.LightDuration, VibrateAndroid.LightAmplitude);
        else if (VibrateAndroid.TryGetWaveform(type, out var timings, out var amplitudes)) VibrateAndroid.Vibrate(timings, amplitudes, VibrateAndroid.PlayOnce);
        else App.Vibrate();
    }

    public static void Vibrate() => VibrateByType(VibrateTypes.Selection);

    /// <summary>One pulse; <paramref name="amplitude"/> runs from 0 to 1.</summary>
    public static void ContinuousVibrate(float seconds, float amplitude)
    {
        if (ReadyForEffect()) VibrateAndroid.Vibrate((long)(seconds * 1000), (int)(amplitude * FullAmplitude));
    }

    public static bool IsSupportedVibrate() => NativeBridge.IsPresent && isAndroidVibrateSupported;

    public static void CancelVibrate()
    {
        if (NativeBridge.IsPresent) VibrateAndroid.Cancel();
    }

    public static void SetVibrateEnabled(bool enabled) => vibrate_on = enabled;

    public static bool GetVibrateSwitch() => vibrate_on;

    /// <summary>Replaces the durations (in milliseconds) and amplitudes (up to 255) of which all effects are made.</summary>
    public static void SetVibrateParams(
        long lightDuration, long mediumDuration, long heavyDuration, long rigidDuration, long softDuration,
        int lightAmplitude, int mediumAmplitude, int heavyAmplitude, int rigidAmplitude, int softAmplitude)
    {
        (VibrateAndroid.LightDuration, VibrateAndroid.LightAmplitude) = (lightDuration, lightAmplitude);
        (VibrateAndroid.MediumDuration, VibrateAndroid.MediumAmplitude) = (mediumDuration, mediumAmplitude);
        (VibrateAndroid.HeavyDuration, VibrateAndroid.HeavyAmplitude) = (heavyDuration, heavyAmplitude);
        (VibrateAndroid.RigidDuration, VibrateAndroid.RigidAmplitude) = (rigidDuration, rigidAmplitude);
        (VibrateAndroid.SoftDuration, VibrateAndroid.SoftAmplitude) = (softDuration, softAmplitude);
        VibrateAndroid.RebuildWaveforms();
    }

    /// <summary>Pattern files play only on iOS.</summary>
    public static void PlayIOSHapticPattern(string path) { }

    /// <summary>Whether the caller should play its effect. Where there is no vibrator, the plain buzz has been played instead.</summary>
    static bool ReadyForEffect()
    {
        if (!vibrate_on || !NativeBridge.IsPresent) return false;
        if (!isAndroidVibrateSupported) App.Vibrate();
        return isAndroidVibrateSupported;
    }
}
