/*
 * Connects HVSdkUtils to the library's "HVSdkUtilsWrapper" class. SetDelegate registers the
 * listener, and Deliver then sends answers two ways: device answers go to the delegate, consent
 * and region answers to the events of HVSdkUtils. Those events therefore stay silent until a
 * delegate has been set, even for subscribers that need nothing else.
 */
namespace Quillary.Game.Publisher.Facades;

/// <summary>The calls and answers of the library's utility class.</summary>
sealed class HVSdkUtilsAndroid() : HVAndroidWrapper("HVSdkUtilsWrapper")
{
    public static HVSdkUtilsAndroid Instance { get; } = new();

    public void SetDelegate(HVSdkUtils.IUtilDelegate listener) => Listen(nameof(HVSdkAndroid), (name, answer) => Deliver(listener, name, answer));

    /// <summary>
    /// Also false when the library's class is missing.
    /// </summary>
    public bool ShouldShowRequestPermissionRationale(string permission) => Call<bool>("shouldShowRequestPermissionRationale", permission);

    static void Deliver(HVSdkUtils.IUtilDelegate to, string name, HVMessage answer)
    {
        // An answer without an "error" gives HVError.Unreadable, so handlers such as
        // compressedPictureResult must look at the code and not test for null.
        var (error, path) = (HVError.Of(answer), answer.TextOrEmpty("path"));
        // The four consent names share one event, which passes the name on so that subscribers can
        // tell them apart.
        Action? delivery = name switch
        {
            "onFetchCountryCodeResult" => () => to.OnFetchCountryCodeResult(answer.TextOrEmpty("countryCode")),
            "OnQueryDeviceLevelSuccess" => () => to.OnQueryDeviceLevelSuccess(answer.TextOrEmpty("query_result")),
            "OnQueryDeviceLevelFail" => to.OnQueryDeviceLevelFail,
            "OnRequestPermissionResult" => () => to.OnRequestPermissionResult(answer.TextOrEmpty("permissions")),
            "clipPhotoPathSuccess" => () => to.clipPhotoPathSuccess(path),
            "clipPhotoPathFailed" => () => to.clipPhotoPathFailed(error),
            "showPictureCallback" => () => to.showPictureCallback(error),
            "compressedPictureResult" => () => to.compressedPictureResult(error, path, answer.Number("size")),
            "openGalleryCallback" => () => to.openGalleryCallback(error, path),
            "OnCMPShowConsentView" or "OnCMPNotShowConsentView" or "OnCMPCloseConsentView" or "OnCustomCMPInitialize" =>
                () => HVSdkUtils.Instance.RaiseConsentView(name, answer),
            "OnFetchRegionInfo" => () => HVSdkUtils.Instance.RaiseRegionInfo(answer),
            _ => null,
        };
        delivery?.Invoke();
    }
}
