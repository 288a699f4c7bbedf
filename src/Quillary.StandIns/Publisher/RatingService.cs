namespace Quillary.StandIns.Publisher;

/// <summary>There is no store to rate the game in, so the wish is only noted.</summary>
sealed class RatingService : LibraryService
{
    public void inAppReview()
    {
        AnalyticsFile.Append(AnalyticsFile.Library, "in_app_review");
        Answer("OnAppRateClickClose", new() { ["message"] = "" });
    }
}
