/*
 * Fills in the sign-up page for a race and hands its activity id, join button and close button to
 * the shared sign-up base class through overrides. It can be shown at once or queued for the menu,
 * and its texts are set again on each showing.
 */
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>The sign-up for a new race: its length and the prizes of the first three places. Joining starts the race.</summary>
[UIPkgPath(TemplatePath)]
public sealed class ActivityBoatNoticeWindow : ActivitySignupWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Boat/ActivityBoatNoticeWindow";

    public Label t2dDesc = null!;

    /// <summary>The prizes of places 1, 2 and 3.</summary>
    public List<Label> listRewardText = [];

    public override int ActivityId => GameConst.ActivityIDBoat;

    public Button btn_close = null!;
    public Button btnConfirm = null!;

    public override Button JoinButton => btnConfirm;

    public override Button CloseButton => btn_close;

    public static void ShowView() => UIManager.Instance.ShowWindow<ActivityBoatNoticeWindow>();

    /// <summary>Waits its turn in the home queue.</summary>
    public static void PopShowView() => PopManager.Instance.AddWindow<ActivityBoatNoticeWindow>(null, (int)WindowPriority.Normal, PopWindowScene.Menu);

    public static void HideView() => UIManager.Existing?.HideWindow<ActivityBoatNoticeWindow>();

    /// <summary>
    /// Reads the race anew each time, so the prizes match the race instance that exists when the
    /// page appears.
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        t2dDesc.SetLocalizationText("duck_text_1", ActivityBoat.ActivityBoatMaxLevelNum);
        var race = ActivityMgr.GetActivityBoatInstance();
        for (var place = 0; place < listRewardText.Count; place++)
        {
            // Place 0 is the first prize; only its first item's count is shown, and the label
            // stays blank when there is no race or no item.
            var items = race != null ? Reward.GetListItemByRewardId(race.GetRewardId(place, 0)) : [];
            listRewardText[place].SetPlainText(items.Count > 0 ? $"{items[0].count}" : "");
        }
    }

    protected override void ReportShown() => Send_Act_Duck_Race(ActionDuckRace.pop);
}
