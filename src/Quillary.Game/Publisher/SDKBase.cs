using Quillary.Framework.Native;
using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Game.Publisher;

/// <summary>The game's door to the native plug-in's device services.</summary>
public class SDKBase : Component
{
    public static readonly Dictionary<string, AppIdentifierInfo[]> CheckPackageList = new() { ["CheckInstall"] = [], ["InnerAd"] = [] };

    /// <summary>Reused for parameters; clear it first.</summary>
    protected readonly Dictionary<string, object> _sdkDict = [];
    protected NativeExtension nativeExtension = null!;
    protected int _enterType = 1;
    protected string _pushTime = "";

    string? _webviewVersion;
    string? _chromeVersion;

    public void Log(string message) => EngineLog.Info($"[SDK] {message}");

    public void Log(string format, params object?[] args) => Log(string.Format(format, args));

    public void LogError(string message) => EngineLog.Error($"[SDK] {message}");

    public void LogError(string format, params object?[] args) => LogError(string.Format(format, args));

    public void OpenUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url)) App.OpenUrl(url);
    }

    public string GetAppVersion() => App.Version;

    public void OpenWebView(string? url, string title)
    {
        if (!string.IsNullOrEmpty(url)) nativeExtension.OpenURL(url, title);
    }

    public void ForceExit() => nativeExtension.ForceExit();

    /// <summary>Sends the app to the background without quitting.</summary>
    public void MoveToBack() => nativeExtension.MoveToBack();

    /// <summary>How the app was entered: 1 by the player, 0 through a local notification, 5 through a push message.</summary>
    public int GetEnterType() => _enterType;

    public string GetPushTime() => _pushTime;

    public bool CheckStoragePermission() => nativeExtension.CheckStoragePermission();

    public long GetFreeStorageSpace() => nativeExtension.GetFreeStorageSpace();

    public long GetTotalStorageSpace() => nativeExtension.GetTotalStorageSpace();

    public bool DeviceHasVibrate() => nativeExtension.HasVibrator();

    public void DeviceVibrate(int level) => nativeExtension.DeviceVibrate((DeviceVibrateLevel)level);

    /// <summary>The game does not read the advertising id.</summary>
    public string GetGAID() => "";

    public void SendEMail(string target, string title, string content) => nativeExtension.SendMail(target, title, content);

    public bool IsInstallApp(string packageName) => nativeExtension.IsInstallApp(packageName);

    public string? GetWebviewVersion() => _webviewVersion ??= nativeExtension.GetWebviewVersion();

    public string? GetChromeVersion() => _chromeVersion ??= nativeExtension.GetChromeVersion();

    public int GetFontSize() => nativeExtension.GetSystemFontSize();

    protected override void OnCreate() => OnInit();

    protected virtual void OnInit() => nativeExtension = NativeExtension.Instance;

    /// <summary>Another app, by its package name and its URL scheme.</summary>
    public sealed record AppIdentifierInfo(string bundleId, string appSchemeName);
}
