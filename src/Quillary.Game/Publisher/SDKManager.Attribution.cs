/*
 * Finds out which advertisement led to the install and keeps the result. GetAdjustAttribution
 * looks in memory first, then in GamePrefs, and otherwise polls HVAdjust until it gives a text. A
 * new answer is parsed, held in _adjustAttributionData and saved as raw text, so later launches
 * can answer without polling.
 */
using Quillary.Framework.Async;
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Tracking;

namespace Quillary.Game.Publisher;

// Where this install came from.
public partial class SDKManager
{
    const string AdjustAttributionKey = "_adjust_attribution_";
    const int AttributionTries = 1000;
    /// <summary>
    /// With 1000 tries, polling goes on for at most about 3000 seconds, or 50 minutes, of waiting.
    /// </summary>
    const float AttributionPollSeconds = 3;

    AdjustAttributionData? _adjustAttributionData;

    /// <summary>Answers once the attribution is known, which may be never. What cannot be read is neither kept nor delivered.</summary>
    public void GetAdjustAttribution(Action<AdjustAttributionData>? callback)
    {
        // The stored text is parsed only while memory holds nothing. If it cannot be parsed the
        // field stays null and the method goes on to ask Adjust again.
        if (GamePrefs.GetString(AdjustAttributionKey) is { Length: > 0 } stored) _adjustAttributionData ??= ParseAttributionData(stored);
        if (_adjustAttributionData != null)
        {
            callback?.Invoke(_adjustAttributionData);
            return;
        }

        GetAttributionFromAdjust(answer =>
        {
            if (ParseAttributionData(answer) is not { } attribution) return;
            _adjustAttributionData = attribution;
            // Saved only after parsing has succeeded, so an unreadable answer does not replace
            // what is stored.
            GamePrefs.SetString(AdjustAttributionKey, answer);
            callback?.Invoke(attribution);
        }).Forget();
    }

    async Task GetAttributionFromAdjust(Action<string> continuation)
    {
        var answer = HVAdjust.Instance.getAdjustAttribution();
        // An empty text means that no attribution is known yet. The first question is asked before
        // the loop, so there are up to 1001 questions with a wait before each one but the first.
        for (var tries = 1; answer == "" && tries <= AttributionTries; tries++)
        {
            Log($"GetAttributionFromAdjust try {tries}");
            await AsyncHelper.WaitForSeconds(AttributionPollSeconds);
            answer = HVAdjust.Instance.getAdjustAttribution();
        }

        // When the tries run out the continuation is not called, so callers must not wait on the
        // callback to go on.
        if (answer != "") continuation(answer);
        Log($"GetAttributionFromAdjust attribution: {answer}");
    }

    /// <summary>
    /// Returns null if the text is not a JSON object. The key names must match what Adjust sends,
    /// and since the raw text is what gets stored, a field added here is also filled from answers
    /// saved earlier.
    /// </summary>
    AdjustAttributionData? ParseAttributionData(string text)
    {
        if (HVMessage.Parse(text) is not { } json)
        {
            LogError("AdjustAttribution parse error {0}", "The text is not a JSON object.");
            return null;
        }

        return new AdjustAttributionData
        {
            trackerToken = json.TextOrEmpty("trackerToken"),
            trackerName = json.TextOrEmpty("trackerName"),
            network = json.TextOrEmpty("network"),
            campaign = json.TextOrEmpty("campaign"),
            adgroup = json.TextOrEmpty("adgroup"),
            creative = json.TextOrEmpty("creative"),
            clickLabel = json.TextOrEmpty("clickLabel"),
            adid = json.TextOrEmpty("adid"),
            costType = json.TextOrEmpty("costType"),
            costAmount = json.TextOrEmpty("costAmount"),
            costCurrency = json.TextOrEmpty("costCurrency"),
            fbInstallReferrer = json.TextOrEmpty("fbInstallReferrer"),
        };
    }

    /// <summary>What the attribution service knows of the advertisement that led to this install.</summary>
    public sealed class AdjustAttributionData
    {
        public string trackerToken = "";
        public string trackerName = "";
        public string network = "";
        public string campaign = "";
        public string adgroup = "";
        public string creative = "";
        public string clickLabel = "";
        public string adid = "";
        public string costType = "";
        public string costAmount = "";
        public string costCurrency = "";
        public string fbInstallReferrer = "";
    }
}
