using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities;

/// <summary>
/// The sign-up that an activity offers after a level while the player has not started it. Joining hides it and, while
/// the activity's entrance is open, plays the activity, which opens its window; the close button, the back key and a
/// tap beside it decline.
/// </summary>
public abstract class ActivitySignupWindow : DismissibleWindow
{
    public Button btnJoin = null!;

    /// <summary>The row of the activity that the window signs up for.</summary>
    public abstract int ActivityId { get; }

    /// <summary>Tells the analytics that the sign-up was shown.</summary>
    protected abstract void ReportShown();

    protected override void OnInit()
    {
        base.OnInit();
        btnJoin.Clicked.AddListener(Join);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        ReportShown();
    }

    void Join()
    {
        if (IsLock) return;
        Hide();
        if (ActivityMgr.Instance.CanShowEntrance(ActivityId)) ActivityMgr.Instance.GetActivityById(ActivityId)?.Play();
    }
}
