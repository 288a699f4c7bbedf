/*
 * Registers desktop objects with the native bridge under the class names of their phone
 * counterparts. Install leaves out the plug-in or the effect factory as the switches say, whereas
 * getSystemService reads its own switch at each call. Both recorders are static, so what was
 * played or scheduled can be read back from here.
 */
using Quillary.Framework.Native;
using Quillary.Game.Haptics;
using Quillary.Game.Publisher.Notifications;

namespace Quillary.StandIns.Device;

/// <summary>Stands in for the phone itself: its activity, the native plug-in, the vibrator and the notifications.</summary>
public sealed class DesktopDevice
{
    public static RecordingVibrator Vibrator { get; } = new();

    public static RecordingNotifications Notifications { get; } = new();

    public static void Install()
    {
        var switches = DeviceStandInSettings.Current;
        // Only ever turns the network off; without the switch, the value App already holds stays.
        if (switches.Offline) App.IsNetworkReachable = false;
        NativeBridge.Register(NativeBridge.ActivityClass, new DesktopDevice());
        NativeBridge.Register(LocalNotifications.ClassName, Notifications);
        if (!switches.NoPlugin) NativeBridge.Register(NativeExtensionAndroid.PluginClass, new DesktopPlugin());
        if (!switches.NoVibrationEffects) NativeBridge.Register(VibrateAndroid.EffectClass, new Vibration.Factory());
    }

    public object? getSystemService(string name) => name == "vibrator" && !DeviceStandInSettings.Current.NoVibrator ? Vibrator : null;
}
