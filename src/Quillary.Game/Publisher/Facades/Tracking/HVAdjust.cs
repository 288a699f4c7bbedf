namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The attribution service: where an install came from, and the events that its campaigns are judged by.</summary>
public sealed class HVAdjust : Singleton<HVAdjust>
{
    public interface IDelegate
    {
        void OnBuildShortLinkCallback(HVMessage answer);
        void OnRequestPayloadCallback(HVMessage answer);
        void OnShareToMessengerCallback(HVMessage answer);
    }

    static HVAdjustAndroid Wrapper => HVAdjustAndroid.Instance;

    public void SetDelegate(IDelegate listener) => Wrapper.SetDelegate(listener);

    public void trackEvent(string eventToken)
    {
        if (HVLog.Refuses(string.IsNullOrEmpty(eventToken), "trackEvent `eventToken` must not be empty.")) return;
        HVLog.Info("trackEvent " + eventToken);
        Wrapper.TrackEvent(eventToken);
    }

    /// <summary>The attribution as JSON; empty while it is unknown.</summary>
    public string getAdjustAttribution() => Wrapper.GetAttribution();
}
