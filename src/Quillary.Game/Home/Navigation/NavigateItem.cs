/*
 * Shows one page's button in the selected or the normal look and keeps it on its slot.
 * NavigateWindow calls OnInit first, then OnNavigateItemStateChange at each change of page, which
 * either sets look and place at once or animates both. A tap changes nothing here: it only passes
 * the button's page to the bar's callback, and the new state comes back through
 * OnNavigateItemStateChange.
 */
using Quillary.Framework.Animators;
using Quillary.Framework.Skeletons;
using Quillary.Game.Home.RedDots;

namespace Quillary.Game.Home.Navigation;

/// <summary>A button of the bottom bar. Its two layers, one behind and one before the selection frame, move as one.</summary>
public sealed class NavigateItem : Component
{
    public const string SelectedFlag = "Selected";
    public const string ImmediatelyTrigger = "Immediately";
    public const string SelectClip = "navigateItem_N2S";
    public const string DeselectClip = "navigateItem_S2N";
    public const string SelectState = "N--->S";
    public const string DeselectState = "S--->N";

    public Button btn_main = null!;
    public Transform rect_front = null!;
    public Transform rect_back = null!;
    public Animator? animator;
    public CSkeletonPlayer cskeleton = null!;
    public SceneObject obj_redDot = null!;

    Tween? tweener_frontPos;
    Tween? tweener_backPos;
    Tween? tweener_size;
    Action<NavigateType>? act_click;

    public NavigateWindow? nw { get; private set; }

    public NavigateType curType { get; private set; }

    /// <summary>
    /// Starts as UnInit and becomes Normal in OnInit, so the first selection counts as a change.
    /// </summary>
    public NavigatItemType curState { get; private set; }

    public void OnInit(NavigateWindow nw, NavigateType type, Action<NavigateType> click)
    {
        (this.nw, curType, act_click, curState) = (nw, type, click, NavigatItemType.Normal);
        cskeleton.Init();
        // Without this, a second OnInit would make one tap count twice.
        btn_main.Clicked.RemoveAllListeners();
        btn_main.Clicked.AddListener(OnClick);
    }

    public void OnNavigateItemStateChange(NavigatItemType state, bool immediately)
    {
        NavigateSetting.Log($"{Name} NavigateItem OnNavigateItemStateChange : {state} {immediately}");
        // Without an animator the call ends here, and curState, place and red dot stay as they
        // were.
        if (animator is null) return;

        // Slide overwrites the tween fields without stopping what they held, and a slide still
        // running would pull the button away from where Place puts it.
        KillAllAnimations();
        // Compared before curState is overwritten on the next line.
        var (hasChanged, selected) = (state != curState, state == NavigatItemType.Selected);
        curState = state;
        // The slot's centre depends on which page has the wide slot, so a button whose own state
        // is unchanged may still have to move. The page is read from DataHelper, not from the
        // state passed in, so DataHelper must already name the new page when this runs.
        var x = NavigateWindow.GetAnchorPoxWithType(curType, DataHelper.GetCurrentSelectedMenuType());
        var width = selected ? NavigateSetting.selectedWidth : NavigateSetting.normalWidth;
        if (immediately)
        {
            ShowLook(animator, selected);
            Place(x, width);
        }
        else
        {
            if (hasChanged) ChangeLook(animator, selected);
            Slide(x, width);
        }

        RefreshRedDot(null);
    }

    /// <summary>
    /// Only the Achievement button can show the dot; a missing red-dot node counts as nothing to
    /// show.
    /// </summary>
    public void RefreshRedDot(object? arg) =>
        obj_redDot.SetActive(curType == NavigateType.Achievement && RedDotManager.Instance.GetNode<RedDot_Menu_Collection>()?.NeedShow() == true);

    public void KillAllAnimations()
    {
        tweener_frontPos?.Kill();
        tweener_backPos?.Kill();
        tweener_size?.Kill();
        tweener_frontPos = tweener_backPos = tweener_size = null;
    }

    /// <summary>
    /// Changes that arrive while the button is disabled are missed; the refresh at the end of
    /// OnNavigateItemStateChange catches up with them.
    /// </summary>
    protected override void OnEnable() => GameEventManager.RegistEvent(GameEventType.Data_RedDotChanged_, RefreshRedDot);

    protected override void OnDisable() => GameEventManager.DeleteEvent(GameEventType.Data_RedDotChanged_, RefreshRedDot);

    void OnClick()
    {
        AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound);
        act_click?.Invoke(curType);
    }

    void ShowLook(Animator animator, bool selected)
    {
        animator.SetBool(SelectedFlag, selected);
        animator.SetTrigger(ImmediatelyTrigger);
        cskeleton.Play(selected ? "On_Idle" : "Off_Idle", loop: false);
    }

    void ChangeLook(Animator animator, bool selected)
    {
        // A button that is caught half-way turns back from where it is.
        if (AnimatorHelper.GetCurrentAnimationName(animator) is SelectClip or DeselectClip)
        {
            var progress = Maths.Clamp01(AnimatorHelper.GetCurrentAnimationProgress(animator));
            // The two clips mirror each other in time: a button 0.3 into its selection starts the
            // deselection at 0.7. The clamp keeps a progress above 1 from giving a negative start.
            animator.Play(selected ? SelectState : DeselectState, 1 - progress);
        }

        animator.SetBool(SelectedFlag, selected);
        cskeleton.Play(selected ? "On" : "Off", loop: false);
    }

    void Place(float x, float width)
    {
        rect_front.SetAnchoredPositionX(x);
        rect_back.SetAnchoredPositionX(x);
        SetWidth(width);
    }

    void Slide(float x, float width)
    {
        const float seconds = NavigateSetting.totalRectAnimationTime;
        tweener_frontPos = rect_front.AnchorXTo(x, seconds);
        tweener_backPos = rect_back.AnchorXTo(x, seconds);
        // Starts from the width the front layer has now, so a slide that was cut short goes on
        // without a jump. SetWidth gives both layers the same value.
        tweener_size = Tween.Value(rect_front.Width, width, seconds, SetWidth).OwnedBy(this);
    }

    void SetWidth(float width) => rect_front.Width = rect_back.Width = width;
}
