using System.Collections.Concurrent;

namespace Quillary.Game.Publisher.Facades;

/// <summary>The library's device utilities, and the queue through which all of its answers reach the main thread.</summary>
public sealed class HVSdkUtils : Singleton<HVSdkUtils>
{
    static readonly ConcurrentQueue<Action> actionTaskQueue = [];

    /// <summary>Raised for the answers of the library's own consent view, with the answer's name.</summary>
    public event Action<string, HVMessage>? ConsentViewChanged;

    public event Action<HVMessage>? RegionInfoFetched;

    public interface IUtilDelegate
    {
        void OnRequestIDFATrackingAuthorization(HVIDFAAuthorizationStatus status);
        void OnRequestPermissionResult(string result);
        void clipPhotoPathSuccess(string path);
        void clipPhotoPathFailed(HVError error);
        void compressedPictureResult(HVError error, string path, long size);
        void showPictureCallback(HVError error);
        void openGalleryCallback(HVError error, string path);
        void OnQueryDeviceLevelSuccess(string message);
        void OnQueryDeviceLevelFail();
        void OnFetchCountryCodeResult(string countryCode);
        void OnRequestIosCameraAuthorizationResult(bool authorized);
    }

    static HVSdkUtilsAndroid Wrapper => HVSdkUtilsAndroid.Instance;

    /// <summary>From any thread: runs the action in the next frame update.</summary>
    public static void MainThreadEnqueue(Action? action)
    {
        if (action == null) HVLog.Info("synMainThread enqueue action is null");
        else actionTaskQueue.Enqueue(action);
    }

    public void SetUtilDelegate(IUtilDelegate listener) => Wrapper.SetDelegate(listener);

    public HVIDFAAuthorizationStatus GetIDFATrackingAuthorization() => HVIDFAAuthorizationStatus.Unkown;

    public bool ShouldShowRequestPermissionRationale(string permission) => Wrapper.ShouldShowRequestPermissionRationale(permission);

    /// <summary>The Android library takes no broadcasts.</summary>
    public void SendBroadcast(string json) { }

    internal static void RunQueuedActions()
    {
        while (actionTaskQueue.TryDequeue(out var action))
        {
            HVLog.Info("synMainThread actionTaskQueue.Count:" + (actionTaskQueue.Count + 1));
            HVLog.Info("synMainThread get action");
            Log.Guard(action);
        }
    }

    internal void RaiseConsentView(string name, HVMessage answer) => ConsentViewChanged?.Invoke(name, answer);

    internal void RaiseRegionInfo(HVMessage answer) => RegionInfoFetched?.Invoke(answer);
}
