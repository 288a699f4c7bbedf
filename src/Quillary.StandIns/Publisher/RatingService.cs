using Quillary.StandIns.Overlays;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Publisher;

/// <summary>There is no store to rate the game in: the wish is noted, and the player is thanked and told so.</summary>
sealed class RatingService : LibraryService
{
    public void inAppReview()
    {
        AnalyticsFile.Append(AnalyticsFile.Library, "in_app_review");
        NoticeSheet.ShowMessage("test_store_title", Icons.Star + "_big", "test_store_review").Closed +=
            () => Answer("OnAppRateClickClose", new() { ["message"] = "" });
    }
}
