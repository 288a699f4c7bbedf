/*
 * Supplies neutral device services for a platform class to override, and receives the plug-in's
 * messages as text. Creating the component runs Init, which a derived class overrides to bind its
 * plug-in. Messages go one of two ways: results of sharing and saving reach the callback waiting
 * in their slot, while video, foreground and back-key messages become events of AppEventManager.
 * This class only empties the slots; filling them is left to an override, since its own share and
 * save methods answer the callback directly.
 */
using System.Globalization;

namespace Quillary.Framework.Native;

/// <summary>
/// The device services that the engine lacks, with the answers of a platform that has no plug-in. The methods named
/// On... are the plug-in's messages. Each kind of request keeps one waiting callback: a newer request replaces it.
/// </summary>
public class NativeExtensionBase : Component
{
    // Sharing and saving have opposite codes: to a save, "0" means success.
    public const string ShareFailed = "0";
    public const string ShareCancelled = "2";
    public const string SaveFailed = "1";

    /// <summary>
    /// One slot for each kind of request, filled by an override before it calls the plug-in and
    /// emptied by Answer. Null means that nobody is waiting.
    /// </summary>
    protected Action<string>? _sharePictureCallback;
    protected Action<string>? _shareVideoCallback;
    protected Action<string>? _savePictureCallback;
    protected Action<string>? _saveVideoCallback;

    public virtual void Init() => Log.Info("NativeExtensionBase init done");

    public virtual void OpenURL(string url, string title) => App.OpenUrl(url);

    public virtual bool CheckStoragePermission() => true;

    public virtual void ForceExit() { }

    public virtual void MoveToBack() { }

    public virtual bool IsTablet() => false;

    public virtual long GetFreeStorageSpace() => -1;

    public virtual long GetTotalStorageSpace() => -1;

    public virtual bool HasVibrator() => false;

    public virtual void DeviceVibrate(DeviceVibrateLevel level) { }

    public virtual void CreateVideo(string framesPath, string outputPath, int fps, string otherInfo) { }

    public virtual void StartRecordFrame(string outputPath, int width, int height, int fps) { }

    public virtual void UpdateRecordFrame(string picturePath) { }

    public virtual void StopRecordAction() { }

    /// <summary>
    /// Answers before returning, without using the slot, so a caller must be ready for its callback
    /// to run inside this call. The next three methods do the same.
    /// </summary>
    public virtual void SharePicture(string imagePath, Action<string>? callback) => callback?.Invoke(ShareFailed);

    public virtual void ShareVideo(string videoPath, Action<string>? callback) => callback?.Invoke(ShareFailed);

    public virtual void SavePicture(string picName, byte[] imageBytes, Action<string>? callback) => callback?.Invoke(SaveFailed);

    public virtual void SaveVideo(string videoPath, Action<string>? callback) => callback?.Invoke(SaveFailed);

    public virtual bool SetWallPaper(byte[]? imageBytes) => false;

    public virtual void AdjustTrackAdRevenue(string network, string adUnitId, string placement, double revenue) { }

    public virtual bool IsInstallApp(string packageName) => false;

    public virtual void SendMail(string target, string subject, string body) { }

    public virtual string? GetWebviewVersion() => "";

    public virtual string? GetChromeVersion() => "";

    public virtual int GetSystemFontSize() => 1;

    public virtual void GetGoogleInstallRef(Action<string>? callback) { }

    /// <summary>
    /// Only the exact text "1" counts as success; anything else is sent as false.
    /// </summary>
    public void OnCreateVideoResult(string result) => AppEventManager.SendEvent(AppEventType.SDK_Create_Video_Result_, result == "1");

    public void OnCreateVideoProgress(string progress)
    {
        // Text that is no number is dropped without an event. The invariant culture makes "0.5"
        // read as one half even where the device's language writes a decimal comma.
        if (!float.TryParse(progress, CultureInfo.InvariantCulture, out var value)) return;
        AppEventManager.SendEvent(AppEventType.SDK_Create_Video_Progress_, value);
    }

    public void OnApplicationForeground(string hotCount)
    {
        AppEventManager.SendEvent(AppEventType.SDK_App_Foreground_, ParseHelper.TryParseInt(hotCount));
        Log.Info($"OnApplicationForeground {hotCount}");
    }

    public void OnAndroidBackKey(string _) => AppEventManager.SendEvent(AppEventType.SDK_Android_BackKey_);

    public void OnSharePictureResult(string result) => Answer(ref _sharePictureCallback, result);

    public void OnShareVideoResult(string result) => Answer(ref _shareVideoCallback, result);

    public void OnSaveToPhotoAlbumResult(string result) => Answer(ref _savePictureCallback, result);

    public void OnSaveVideoToAlbumResult(string result) => Answer(ref _saveVideoCallback, result);

    /// <summary>
    /// The slot is emptied before the callback runs. A callback may therefore start a new request
    /// of the same kind, whose own callback stays in the slot, and a repeated message finds null
    /// and does nothing.
    /// </summary>
    protected static void Answer(ref Action<string>? slot, string result) => Interlocked.Exchange(ref slot, null)?.Invoke(result);

    /// <summary>
    /// The call is virtual, so a derived class's Init runs here and nobody has to call it by hand.
    /// </summary>
    protected override void OnCreate() => Init();
}
