using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities;

/// <summary>
/// The sign-up that an activity offers after a level while the player has not started it. Joining hides it and, while
/// the activity's entrance is open, plays the activity, which opens its window; the close button and the back key
/// decline, and a tap beside it where the sign-up says so. Each sign-up names its own two buttons.
/// </summary>
public abstract class ActivitySignupWindow : BaseAniWindow
{
    /// <summary>The row of the activity that the window signs up for.</summary>
    public abstract int ActivityId { get; }

    /// <summary>The button that joins the activity.</summary>
    public abstract Button JoinButton { get; }

    /// <summary>The cross that declines it.</summary>
    public abstract Button CloseButton { get; }

    /// <summary>Tells the analytics that the sign-up was shown.</summary>
    protected abstract void ReportShown();

    /// <summary>Whether a tap beside the window declines it, as the cross does.</summary>
    protected virtual bool DeclinesOnTapBeside => false;

    public override void OnAndroidBackDown() => Decline();

    protected override void OnClickBgMask()
    {
        if (DeclinesOnTapBeside) Decline();
    }

    protected override void OnInit()
    {
        base.OnInit();
        JoinButton.Clicked.AddListener(Join);
        CloseButton.Clicked.AddListener(Decline);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        ReportShown();
    }

    /// <summary>Hides the sign-up and plays its activity while the entrance is open; nothing while it is locked.</summary>
    protected void Join()
    {
        if (IsLock) return;
        Hide();
        SignupActivity(ActivityId);
    }

    /// <summary>Starts the activity and opens its window, while its entrance is open.</summary>
    public void SignupActivity(int activityId)
    {
        if (ActivityMgr.Instance.CanShowEntrance(activityId)) ActivityMgr.Instance.GetActivityById(activityId)?.Play();
    }

    /// <summary>Hides the sign-up, unless it is locked.</summary>
    protected void Decline()
    {
        if (!IsLock) Hide();
    }
}
