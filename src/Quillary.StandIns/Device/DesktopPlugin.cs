/*
 * Answers the game's plug-in calls on a desktop. Results do not come back as return values where
 * the phone would take its time: Send passes them by method name to the game's receiver object.
 * Requests for albums, sharing and video are answered with a failure at once, so that a caller
 * waiting for a result gets one. Init must run before Escape and the return to the foreground are
 * reported.
 */
using System.Text.Json.Nodes;
using Quillary.Framework.Native;
using Quillary.Game.Utilities;
using Quillary.StandIns.Overlays;
using Quillary.StandIns.Publisher;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Device;

/// <summary>
/// The native plug-in on a desktop: Escape is the back key, the background is the task bar, and links go to the system.
/// There is no album, sharing or video, and whoever asks for them is told so. Methods are found by name, hence their spelling.
/// </summary>
sealed class DesktopPlugin
{
    public void Init(string framework)
    {
        // Each call of Init adds a handler and a watcher and removes neither, so it belongs once
        // in a run; a second call would report every Escape twice.
        Keyboard.KeyPressed += key =>
        {
            if (key == Key.Escape) Send(nameof(NativeExtension.OnAndroidBackKey), "");
        };

        var watcher = new SceneObject(nameof(ForegroundWatcher));
        watcher.KeepAcrossScenes();
        watcher.AddComponent<ForegroundWatcher>();
    }

    /// <summary>The game's own two pages are shown here. Otherwise web addresses only: the system's opener would as gladly run a file.</summary>
    public void openWebView(string url, string title)
    {
        if (url == SupportSettings.Current.PrivacyPolicyUrl) NoticeSheet.ShowPage("settings_privacy", Icons.Shield, "page_privacy");
        else if (url == SupportSettings.Current.TermsUrl) NoticeSheet.ShowPage("settings_terms", Icons.Document, "page_terms");
        else if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https") App.OpenUrl(address.AbsoluteUri);
        else Log.Error($"{url} is not a web address.");
    }

    /// <summary>
    /// Escaping keeps a subject such as "a&amp;b" in its own field, as "a%26b". It also turns the @
    /// of the address into %40, which is put back.
    /// </summary>
    public void sendMail(string target, string subject, string body) => App.OpenUrl(
        $"mailto:{Uri.EscapeDataString(target).Replace("%40", "@")}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");

    public void forceExit() => App.Quit();

    public void moveToBack() => App.Minimise();

    public bool isTablet() => false;

    public bool checkStoragePermission() => true;

    public long getFreeStorageSpace() => Measure(drive => drive.AvailableFreeSpace);

    public long getDeviceTotalBytes() => Measure(drive => drive.TotalSize);

    public bool hasVibrator() => !DeviceStandInSettings.Current.NoVibrator;

    public void vibrator(int milliseconds, int amplitude, int count)
    {
        // The amplitude is given so that the single segment counts as on; without amplitudes a
        // pattern starts with an off segment, and this one would be silence.
        if (hasVibrator()) DesktopDevice.Vibrator.vibrate(new Vibration([milliseconds], [amplitude]));
    }

    public void generateVideo(string framesPath, string outputPath, int fps, string otherInfo) => FailVideo();

    /// <summary>
    /// Starting and adding frames answer nothing; the failure is sent once, by stopRecord.
    /// </summary>
    public void startRecordFrame(string outputPath, int fps) { }

    public void updateFrame(string picturePath) { }

    public void stopRecord() => FailVideo();

    public void shareImage(string path) => Send(nameof(NativeExtension.OnSharePictureResult), NativeExtensionBase.ShareFailed);

    public void shareVideo(string path) => Send(nameof(NativeExtension.OnShareVideoResult), NativeExtensionBase.ShareFailed);

    public void savePicture(string name, byte[] bytes) => Send(nameof(NativeExtension.OnSaveToPhotoAlbumResult), NativeExtensionBase.SaveFailed);

    public void saveVideo(string path) => Send(nameof(NativeExtension.OnSaveVideoToAlbumResult), NativeExtensionBase.SaveFailed);

    public bool setWallPaper(string base64) => false;

    public void adjustTraceAdRevenue(string network, string adUnitId, string placement, double revenue) => AnalyticsFile.Append(
        AnalyticsFile.Attribution,
        "ad_revenue",
        new JsonObject { ["network"] = network, ["adUnitId"] = adUnitId, ["placement"] = placement, ["revenue"] = revenue }.ToJsonString());

    public bool isInstallApp(string packageName) => false;

    public string getWebviewVersion() => "";

    public string getChromeVersion() => "";

    public int getSystemFontSize() => 1;

    public void getGoogleInstallRef() => Send(nameof(NativeExtension.OnGetGoogleInstallRef), "");

    /// <summary>
    /// Callers pass nameof of the receiving method, so renaming it there cannot silently break the
    /// lookup by name.
    /// </summary>
    static void Send(string method, string payload) => NativeBridge.SendMessage(NativeExtension.ReceiverName, method, payload);

    static void FailVideo() => Send(nameof(NativeExtension.OnCreateVideoResult), "0");

    /// <summary>
    /// Measures the drive that holds the data folder. A drive that is missing or cannot be read
    /// gives -1, which no real size can be.
    /// </summary>
    static long Measure(Func<DriveInfo, long> figure)
    {
        try
        {
            return figure(new DriveInfo(App.DataFolder));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return -1;
        }
    }

    sealed class ForegroundWatcher : Component
    {
        /// <summary>
        /// Counted up before sending, so the first return sends "1" and the next "2".
        /// </summary>
        int returns;

        protected override void OnPause(bool paused)
        {
            if (!paused) Send(nameof(NativeExtension.OnApplicationForeground), (++returns).ToString());
        }
    }
}
