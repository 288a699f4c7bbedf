namespace Quillary.StandIns.Publisher;

/// <summary>Attributes the install as the settings say.</summary>
sealed class AttributionService : LibraryService
{
    public void adjustTrackEvent(string token) => AnalyticsFile.Append(AnalyticsFile.Attribution, token);

    public string getAdjustAttribution() => Switches.Attribution;
}
