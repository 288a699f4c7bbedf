/*
 * Opens the store rating and the Facebook page, and passes pictures, videos and frame recording to
 * the native extension. Saving and sharing answer later with a text, which ToSaveResult and
 * ToShareResult turn into enum values before the caller's callback runs. The recording calls go
 * straight through, so the caller must keep the order of start, updates and stop.
 */
using Quillary.Framework.Native;
using Quillary.Game.Publisher.Facades.Rating;

namespace Quillary.Game.Publisher;

// What leaves the game for other apps: the rating, the social page, pictures and videos.
public partial class SDKManager : HVAppRate.IDelegate
{
    /// <summary>
    /// The Android package name of the Facebook app, used to check whether it is installed.
    /// </summary>
    const string SocialApp = "com.facebook.katana";

    public void GoComment()
    {
        HVAppRate.Instance.inAppReviewStore();
        Log("GoComment");
    }

    /// <summary>The link is a page id and a web address, with the app's identifier between two bars in between.</summary>
    public void TurnToFaceBook(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            LogError("SDKManager.TurnToFaceBook(): url is empty !");
            return;
        }

        // With the identifier com.example.app, "123|com.example.app|address" gives page id "123"
        // and web address "address". A link made for another app does not split and is rejected;
        // parts after the second are ignored.
        if (url.Split($"|{GameInfo.appIdentifier}|") is not [var pageId, var webAddress, ..])
        {
            LogError($"SDKManager.TurnToFaceBook(): url is incorrect! url = {url}");
            return;
        }

        // The fb scheme needs the Facebook app to open it and is used only for the game's own
        // page; otherwise the web address is opened.
        var target = IsInstallApp(SocialApp) && pageId == GameInfo.facebookID ? $"fb://page/{pageId}" : webAddress;
        if (target == "") return;
        App.OpenUrl(target);
        Log("open fb by url = " + target);
    }

    public void SaveToPhotoAlbum(string picName, byte[] imageBytes, Action<SavePhotoResult>? callback)
    {
        CheckStoragePermission();
        nativeExtension.SavePicture(picName, imageBytes, answer => callback?.Invoke(ToSaveResult(answer)));
    }

    public void SaveVideoToAlbum(string videoPath, Action<SavePhotoResult>? callback)
    {
        CheckStoragePermission();
        nativeExtension.SaveVideo(videoPath, answer => callback?.Invoke(ToSaveResult(answer)));
    }

    public void SetWallPaper(byte[]? imageBytes, Action<SetWallpaperResult>? callback)
    {
        // The native call answers at once, so the callback runs before this method returns, unlike
        // those for saving and sharing.
        var isSet = nativeExtension.SetWallPaper(imageBytes);
        callback?.Invoke(isSet ? SetWallpaperResult.Success : SetWallpaperResult.Failed);
    }

    public void SharePicture(string imagePath, Action<ShareResult>? callback) => nativeExtension.SharePicture(imagePath, answer => callback?.Invoke(ToShareResult(answer)));

    public void ShareVideo(string videoPath, Action<ShareResult>? callback) => nativeExtension.ShareVideo(videoPath, answer => callback?.Invoke(ToShareResult(answer)));

    public void CreateVideo(string framesPath, string outputPath, int fps, string otherInfo) => nativeExtension.CreateVideo(framesPath, outputPath, fps, otherInfo);

    public void StartRecordFrame(string outputPath, int width, int height, int fps) => nativeExtension.StartRecordFrame(outputPath, width, height, fps);

    public void UpdateRecordFrame(string picturePath) => nativeExtension.UpdateRecordFrame(picturePath);

    public void StopRecordAction() => nativeExtension.StopRecordAction();

    public void OnAppRateClickFeedback(string msg) => Log($"OnAppRateClickFeedback {msg}");

    public void OnAppRateClickRate(string msg) => Log($"OnAppRateClickRate {msg}");

    public void OnAppRateClickClose(string msg) => Log($"OnAppRateClickClose {msg}");

    /// <summary>
    /// The answer is a number as text, and text that is no number becomes Failed_Unknow. The cast
    /// does not check the range, so a number unknown to the enum reaches the caller unchanged.
    /// </summary>
    static SavePhotoResult ToSaveResult(string answer) => (SavePhotoResult)ParseHelper.TryParseInt(answer, (int)SavePhotoResult.Failed_Unknow);

    /// <summary>
    /// Only the two named answers count as failure or cancellation and all others as success, so a
    /// new kind of native failure needs its own case here.
    /// </summary>
    static ShareResult ToShareResult(string answer) => answer switch
    {
        NativeExtensionBase.ShareFailed => ShareResult.Failed,
        NativeExtensionBase.ShareCancelled => ShareResult.Cancel,
        _ => ShareResult.Success,
    };
}
