/*
 * Turns the device services into calls of a Java class by method name, and takes in what that
 * class reports later. Init binds the class and has to come first, because both Call helpers skip
 * the call while _javaClass is null. Plain queries return the plug-in's answer directly. Sharing,
 * saving and the install referrer first put the caller's callback into a slot, and a later On...
 * message takes it out through Answer; the referrer's slot and message are here, the others in the
 * base class.
 */
namespace Quillary.Framework.Native;

/// <summary>The device services as calls of the native plug-in. Without the plug-in they do nothing and answer false, 0 or null.</summary>
public class NativeExtensionAndroid : NativeExtensionBase
{
    public const string PluginClass = "com.pelloquin.ane.NAPI";

    /// <summary>
    /// Lies outside the sizes a device can have, and differs from the 0 that Call gives without the
    /// plug-in, so that 0 too counts as an answer already fetched.
    /// </summary>
    const long NotAsked = -1;

    NativeObject? _gameActivity;
    NativeObject? _javaClass;
    long mTotalBytes = NotAsked;
    Action<string>? _googleInstllRefCallback;

    /// <summary>
    /// Kept once found; as long as the bridge answers null, the next call asks again.
    /// </summary>
    public NativeObject? getGameActivity() => _gameActivity ??= NativeBridge.CurrentActivity;

    public override void Init()
    {
        base.Init();
        _javaClass = NativeBridge.Bind(PluginClass);
        if (_javaClass != null) Log.Info("NativeExtensionAndroid init done");
        else Log.Error("NativeExtensionAndroid init failed");
        // Has to follow the Bind above: with _javaClass still null the helper would drop this call
        // without a word.
        Call("Init", "CframeWork");
    }

    public override void OpenURL(string url, string title) => Call("openWebView", url, title);

    public override bool CheckStoragePermission() => Call<bool>("checkStoragePermission");

    public override void ForceExit() => Call("forceExit");

    public override void MoveToBack() => Call("moveToBack");

    public override bool IsTablet() => Call<bool>("isTablet");

    /// <summary>Measured once in a run.</summary>
    public override long GetFreeStorageSpace()
    {
        // The first answer is kept, so space that is used up or freed later does not show in the
        // result.
        if (mTotalBytes == NotAsked) mTotalBytes = Call<long>("getFreeStorageSpace");
        return mTotalBytes;
    }

    public override long GetTotalStorageSpace() => Call<long>("getDeviceTotalBytes");

    public override bool HasVibrator() => Call<bool>("hasVibrator");

    /// <summary>
    /// The level sets the middle argument in steps of 50: level1 sends 50, level3 sends 150 and
    /// level4 sends 200.
    /// </summary>
    public override void DeviceVibrate(DeviceVibrateLevel level) => Call("vibrator", 100, (int)level * 50, 1);

    public override void CreateVideo(string framesPath, string outputPath, int fps, string otherInfo) =>
        Call("generateVideo", framesPath, outputPath, fps, otherInfo);

    /// <summary>The plug-in is not told the size.</summary>
    public override void StartRecordFrame(string outputPath, int width, int height, int fps) => Call("startRecordFrame", outputPath, fps);

    public override void UpdateRecordFrame(string picturePath) => Call("updateFrame", picturePath);

    public override void StopRecordAction() => Call("stopRecord");

    public override void SharePicture(string imagePath, Action<string>? callback)
    {
        // Stored before the call, so that an answer arriving while the call still runs finds its
        // callback. The other sharing and saving methods keep the same order.
        _sharePictureCallback = callback;
        Call("shareImage", imagePath);
    }

    public override void ShareVideo(string videoPath, Action<string>? callback)
    {
        _shareVideoCallback = callback;
        Call("shareVideo", videoPath);
    }

    public override void SavePicture(string picName, byte[] imageBytes, Action<string>? callback)
    {
        _savePictureCallback = callback;
        Call("savePicture", picName, imageBytes);
    }

    public override void SaveVideo(string videoPath, Action<string>? callback)
    {
        _saveVideoCallback = callback;
        Call("saveVideo", videoPath);
    }

    public override bool SetWallPaper(byte[]? imageBytes)
    {
        if (imageBytes is not { Length: > 0 }) return false;
        CheckStoragePermission();
        // The picture crosses as Base64 text here, whereas SavePicture hands over the raw array;
        // the plug-in's method has to expect the matching form.
        return Call<bool>("setWallPaper", Convert.ToBase64String(imageBytes));
    }

    public override void AdjustTrackAdRevenue(string network, string adUnitId, string placement, double revenue) =>
        Call("adjustTraceAdRevenue", network, adUnitId, placement, revenue);

    public override bool IsInstallApp(string packageName) => Call<bool>("isInstallApp", packageName);

    public override void SendMail(string target, string subject, string body) => Call("sendMail", target, subject, body);

    public override string? GetWebviewVersion() => Call<string>("getWebviewVersion");

    public override string? GetChromeVersion() => Call<string>("getChromeVersion");

    public override int GetSystemFontSize() => Call<int>("getSystemFontSize");

    public override void GetGoogleInstallRef(Action<string>? callback)
    {
        _googleInstllRefCallback = callback;
        Call("getGoogleInstallRef");
    }

    public void OnGetGoogleInstallRef(string referrer) => Answer(ref _googleInstllRefCallback, referrer);

    void Call(string methodName, params object?[] args) => _javaClass?.Call(methodName, args);

    T? Call<T>(string methodName, params object?[] args) => _javaClass == null ? default : _javaClass.Call<T>(methodName, args);
}
