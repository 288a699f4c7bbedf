/*
 * Starts the publisher's library and passes on its core calls. SetDelegate comes first, since
 * Install refuses to run without a delegate; the result of the installation arrives later through
 * IDelegate. OnInit creates the object whose HVSdkMono empties the main-thread queue in each
 * frame, and the answers of all wrappers pass through that queue.
 */
namespace Quillary.Game.Publisher.Facades;

/// <summary>The core of the publisher's library: its installation, the game-server session and event tracing.</summary>
public sealed class HVSdk : Singleton<HVSdk>
{
    /// <summary>
    /// Only Install checks this field. The answers go to the listener that HVSdkAndroid.SetDelegate
    /// captured.
    /// </summary>
    IDelegate? sdkDelegate;

    public interface IDelegate
    {
        void OnSdkInstallSuccess(string config);

        void OnSdkInstallError(HVError error);
    }

    static HVSdkAndroid Wrapper => HVSdkAndroid.Instance;

    public static void MainThreadEnqueue(Action? action) => HVSdkUtils.MainThreadEnqueue(action);

    public HVSdk SetDelegate(IDelegate? listener)
    {
        if (listener == null)
        {
            HVLog.Info("`sdkDelegate` must not be null.");
            return this;
        }

        sdkDelegate = listener;
        Wrapper.SetDelegate(listener);
        HVSdkUtils.Instance.SendBroadcast("""{"hvid_acion": "hvid_install"}""");
        // The reporters start before Install can run, and each call with a listener asks for their
        // start again.
        if (HVSettings.Current.ReportNativeCrashes) StartModule("HVNativeCrashReporter");
        if (HVSettings.Current.ReportManagedCrashes) StartModule("HVManagedCrashReporter");
        return this;
    }

    public void Install()
    {
        // Without a delegate nobody would learn how the installation ended. Refuses returns the
        // condition it was given, so true means stop.
        if (HVLog.Refuses(sdkDelegate == null, " Delegate not set, please call HVSdk.SetDelegate() first.")) return;
        HVLog.Info($"Environment: {HVSettings.Current.Environment}");
        Wrapper.Install();
    }

    public bool IsSdkInstalled() => Wrapper.IsSdkInstalled();

    public void startGameServer() => Wrapper.StartGameServer();

    public void LogUserInfoUpdate(string serverId, string userId, string userName, string userLevel, string userVipLevel, bool isPaidUser) =>
        Wrapper.LogUserInfoUpdate(serverId, userId, userName, userLevel, userVipLevel, isPaidUser);

    /// <summary><paramref name="channels"/> is a sum of <see cref="HVDataChannelType"/> bits.</summary>
    public void TraceData(string eventName, string paramJson, int channels)
    {
        if (HVLog.Refuses(string.IsNullOrEmpty(eventName), "TraceData eventName is null")) return;
        Wrapper.TraceData(eventName, paramJson, channels);
    }

    protected override void OnInit()
    {
        var holder = new SceneObject("HVSDKGO");
        // If a scene change destroyed this object, queued answers would no longer be delivered and
        // web requests would stop.
        holder.KeepAcrossScenes();
        holder.AddComponent<HVRequestUtil>();
        holder.AddComponent<HVSdkMono>();
    }

    /// <summary>A module that the library was built without is skipped.</summary>
    static void StartModule(string className) => NativeBridge.Bind(className)?.Call("start");
}
