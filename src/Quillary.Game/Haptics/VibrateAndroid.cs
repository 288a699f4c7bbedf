namespace Quillary.Game.Haptics;

/// <summary>Drives the vibrator service: with effects and amplitudes from API level 26 on, with plain on and off times below it.</summary>
public static class VibrateAndroid
{
    public const string EffectClass = "android.os.VibrationEffect";
    public const int PlayOnce = -1;

    const int EffectsApiLevel = 26;

    /// <summary>Null where the device has no such service.</summary>
    static readonly NativeObject? vibrator;

    static int sdkVersion = -1;

    static VibrateAndroid()
    {
        RebuildWaveforms();
        vibrator = NativeBridge.CurrentActivity?.Call<NativeObject>("getSystemService", "vibrator");
    }

    public static long LightDuration { get; internal set; } = 20;
    public static long MediumDuration { get; internal set; } = 40;
    public static long HeavyDuration { get; internal set; } = 80;
    public static long RigidDuration { get; internal set; } = 20;
    public static long SoftDuration { get; internal set; } = 80;
    public static int LightAmplitude { get; internal set; } = 20;
    public static int MediumAmplitude { get; internal set; } = 120;
    public static int HeavyAmplitude { get; internal set; } = 255;
    public static int RigidAmplitude { get; internal set; } = 255;
    public static int SoftAmplitude { get; internal set; } = 40;

    // Arrays indexed by the type, not a table keyed by it: a table's code over an enumeration would be compiled at its
    // first use, in the frame of a level's first clear.
    static readonly long[]?[] waveTimings = new long[]?[(int)VibrateTypes.SoftImpact + 1];
    static readonly int[]?[] waveAmplitudes = new int[]?[(int)VibrateTypes.SoftImpact + 1];

    /// <summary>The waveform that plays a type, starting with an "off"; false for a type that plays none.</summary>
    internal static bool TryGetWaveform(VibrateTypes type, out long[] timings, out int[] amplitudes)
    {
        (timings, amplitudes) = ([], []);
        if ((uint)type >= (uint)waveTimings.Length || waveTimings[(int)type] is not { } defined) return false;
        (timings, amplitudes) = (defined, waveAmplitudes[(int)type]!);
        return true;
    }

    /// <summary>The class that builds effects; null below the API level that has it.</summary>
    static NativeObject? Effects => GetSdkVersion() >= EffectsApiLevel ? field ??= NativeBridge.Bind(EffectClass) : null;

    public static void Vibrate(long milliseconds) => vibrator?.Call("vibrate", milliseconds);

    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (Effects != null) Play("createOneShot", milliseconds, amplitude);
        else Vibrate(milliseconds);
    }

    /// <summary>The timings alternate between off and on, starting with off.</summary>
    public static void Vibrate(long[] timings, int repeat)
    {
        if (Effects != null) Play("createWaveform", timings, repeat);
        else vibrator?.Call("vibrate", timings, repeat);
    }

    public static void Vibrate(long[] timings, int[] amplitudes, int repeat)
    {
        if (Effects != null) Play("createWaveform", timings, amplitudes, repeat);
        else vibrator?.Call("vibrate", timings, repeat);
    }

    public static void Cancel() => vibrator?.Call("cancel");

    public static bool HasVibrator() => vibrator?.Call<bool>("hasVibrator") ?? false;

    public static bool HasAmplitudeControl() => Effects != null && (vibrator?.Call<bool>("hasAmplitudeControl") ?? false);

    public static int GetSdkVersion()
    {
        if (sdkVersion < 0) sdkVersion = ReadApiLevel(App.SystemDescription);
        return sdkVersion;
    }

    /// <summary>Maps <paramref name="x"/> from the range a to b onto the range c to d.</summary>
    public static float Remap(float x, float a, float b, float c, float d) => (x - a) / (b - a) * (d - c) + c;

    internal static void RebuildWaveforms()
    {
        var (light, medium, heavy) = ((LightDuration, LightAmplitude), (MediumDuration, MediumAmplitude), (HeavyDuration, HeavyAmplitude));
        var gap = (LightDuration, 0);
        Define(VibrateTypes.LightImpact, light);
        Define(VibrateTypes.MediumImpact, medium);
        Define(VibrateTypes.HeavyImpact, heavy);
        Define(VibrateTypes.RigidImpact, (RigidDuration, RigidAmplitude));
        Define(VibrateTypes.SoftImpact, (SoftDuration, SoftAmplitude));
        Define(VibrateTypes.Success, light, gap, heavy);
        Define(VibrateTypes.Warning, heavy, gap, medium);
        Define(VibrateTypes.Failure, medium, gap, medium, gap, heavy, gap, light);
        Define(VibrateTypes.Skill, gap, medium);
    }

    // The leading empty segment is the "off" with which a plain pattern starts.
    // A loop: a query over these pairs would have its code compiled at its first use, in a frame of a level's load.
    static void Define(VibrateTypes type, params (long Duration, int Amplitude)[] segments)
    {
        var (timings, amplitudes) = (new long[segments.Length + 1], new int[segments.Length + 1]);
        for (var i = 0; i < segments.Length; i++) (timings[i + 1], amplitudes[i + 1]) = segments[i];
        (waveTimings[(int)type], waveAmplitudes[(int)type]) = (timings, amplitudes);
    }

    static void Play(string factory, params object[] arguments) => vibrator?.Call("vibrate", Effects!.Call<NativeObject>(factory, arguments));

    /// <summary>A phone describes itself with "API-33 ". Any other system is judged by whether it has the effect class.</summary>
    static int ReadApiLevel(string description)
    {
        if (description.Split('-', 2) is [var name, var rest] && name.EndsWith("API") && int.TryParse(rest[..Math.Min(3, rest.Length)], out var level)) return level;
        return NativeBridge.Bind(EffectClass) != null ? EffectsApiLevel : 0;
    }
}
