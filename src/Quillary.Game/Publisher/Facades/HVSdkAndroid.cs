/*
 * Binds the library's "HVSdkWrapper" class and forwards the calls of HVSdk to it. The closure in
 * SetDelegate turns the two installation answers into delegate calls on the main thread. Where the
 * class is missing, IsSdkInstalled gives false and Install brings no answer at all.
 */
namespace Quillary.Game.Publisher.Facades;

/// <summary>The calls and answers of the library's core class.</summary>
sealed class HVSdkAndroid : HVAndroidWrapper
{
    HVSdkAndroid() : base("HVSdkWrapper")
    {
        // This only logs; the instance is still built.
        if (Library == null || NativeBridge.CurrentActivity == null) HVLog.Error(" The library's core class or the current activity is missing.");
    }

    public static HVSdkAndroid Instance { get; } = new();

    public void SetDelegate(HVSdk.IDelegate listener) => Listen(nameof(HVSdkAndroid), (name, answer) =>
    {
        // The config is always empty, whatever the answer holds. Other names are ignored.
        if (name == "OnSdkInstallSuccess") listener.OnSdkInstallSuccess("");
        else if (name == "OnSdkInstallError") listener.OnSdkInstallError(HVError.Of(answer));
    });

    public void Install() => Call("install", "");

    public bool IsSdkInstalled() => Call<bool>("isSdkInstalled");

    public void StartGameServer() => Call("startGameServer");

    public void LogUserInfoUpdate(string serverId, string userId, string userName, string userLevel, string userVipLevel, bool isPaidUser) =>
        Call("logUserInfoUpdate", serverId, userId, userName, userLevel, userVipLevel, isPaidUser);

    public void TraceData(string eventName, string paramJson, int channels) => Call("traceData", eventName, paramJson, channels);
}
