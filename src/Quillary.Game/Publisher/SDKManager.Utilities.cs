/*
 * Receives what the library's device utilities report, once InitHalvornSDK has registered this
 * object through SetUtilDelegate. A country code that is not empty goes into a field and into
 * GamePrefs, the two places that CountryCode reads in that order; the other callbacks only write a
 * log line.
 */
using Quillary.Game.Publisher.Facades;

namespace Quillary.Game.Publisher;

// The answers of the library's device utilities, of which the game keeps only the country code.
public partial class SDKManager : HVSdkUtils.IUtilDelegate
{
    public void OnFetchCountryCodeResult(string countryCode)
    {
        // An empty answer leaves both the field and the saved value as they were, so CountryCode
        // goes on returning the last code reported, even one from an earlier run.
        if (countryCode != "") GamePrefs.SetString(CountryCodeKey, _countryCode = countryCode);
        Log($"OnFetchCountryCodeResult: {countryCode}");
    }

    public void OnRequestIDFATrackingAuthorization(HVIDFAAuthorizationStatus status) => Log("OnRequestIDFATrackingAuthorization");

    public void OnRequestPermissionResult(string result) => Log("OnRequestPermissionResult");

    public void clipPhotoPathSuccess(string path) => Log("clipPhotoPathSuccess");

    public void clipPhotoPathFailed(HVError error) => Log("clipPhotoPathFailed");

    public void compressedPictureResult(HVError error, string path, long size) => Log($"compressedPictureResult: error={error.ErrorCode} path={path} size={size}");

    public void showPictureCallback(HVError error) => Log($"showPictureCallback: error={error.ErrorCode}");

    public void openGalleryCallback(HVError error, string path) => Log($"openGalleryCallback: error={error.ErrorCode} path={path}");

    public void OnQueryDeviceLevelSuccess(string message) => Log($"OnQueryDeviceLevelSuccess: {message}");

    public void OnQueryDeviceLevelFail() => Log("OnQueryDeviceLevelFail");

    public void OnRequestIosCameraAuthorizationResult(bool authorized) => Log($"OnRequestIosCameraAuthorizationResult: {authorized}");
}
