/*
 * Passes review requests on to HVAppRateAndroid and defines the three answers about the player's
 * click.
 */
namespace Quillary.Game.Publisher.Facades.Rating;

/// <summary>Rating the app in its store.</summary>
public sealed class HVAppRate : Singleton<HVAppRate>
{
    public interface IDelegate
    {
        void OnAppRateClickFeedback(string msg);
        void OnAppRateClickRate(string msg);
        void OnAppRateClickClose(string msg);
    }

    static HVAppRateAndroid Wrapper => HVAppRateAndroid.Instance;

    /// <summary>
    /// Null is logged and ignored, so an earlier listener is not removed by it.
    /// </summary>
    public void SetDelegate(IDelegate? listener)
    {
        if (listener == null) HVLog.Info("sdkDelegate must not be null.");
        else Wrapper.SetDelegate(listener);
    }

    public void inAppReviewStore() => Wrapper.InAppReview();
}
