/*
 * Offers a retry with a countdown to the end of the play time, started on showing and cleared on
 * hiding. Retrying restarts the race and closes the window; leaving only closes it.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>Offers a lost race again, against a new draw of rivals, while the play time lasts.</summary>
[UIPkgPath(TemplatePath)]
public sealed class ActivityBoatRetryWindow : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Boat/ActivityBoatRetryWindow";

    public Button btnExit = null!;
    public Button btnRetry = null!;
    public CommonCountDown countDown = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<ActivityBoatRetryWindow>();

    public static void HideView() => UIManager.Existing?.HideWindow<ActivityBoatRetryWindow>();

    protected override void OnInit()
    {
        base.OnInit();
        btnExit.Clicked.AddListener(() =>
        {
            if (!IsLock) Hide();
        });
        btnRetry.Clicked.AddListener(OnClickRetry);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Without a race the window still opens, but no countdown is started.
        if (ActivityMgr.GetActivityBoatInstance() is { } race) countDown.ShowByEndTime(race.GetGameEndTimeStamp, race.GetTimeTick);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        countDown.Clear();
    }

    void OnClickRetry()
    {
        // Ignores taps while the window is locked, so a tap then neither restarts the race nor
        // hides the window.
        if (IsLock) return;
        // Restarts the race before hiding; with no race instance the tap only closes the window.
        ActivityMgr.GetActivityBoatInstance()?.RePlay();
        Hide();
    }
}
