using Quillary.Framework.Events;
using Quillary.Framework.Windows;

namespace Quillary.Framework.Widgets.Buttons;

/// <summary>A button that squashes while it is pressed, and fires once it has sprung back. It runs on real time.</summary>
public class ScaleButton : Button
{
    public float m_clickTweenDownTime = 0.1f;
    public float m_clickTweenUpTime = 0.05f;
    public float m_clickScale = 0.9f;

    /// <summary>What is squashed; the button itself unless set.</summary>
    public Transform? tran_scale;

    /// <summary>Without one, the game plays its usual click.</summary>
    public string? ClickSoundName;

    public bool needClickSound = true;
    public float m_delayDoAction;
    public float m_delayDoAnimation;
    public float m_clickCD = 0.01f;

    static readonly List<HitTest.Hit> hits = [];

    bool m_isTouch;
    Tween? m_pointerDownTweener;
    Tween? m_pointerUpTweener;
    Vector3 m_originScale = Vector3.One;

    /// <summary>Buttons that squash along with this one.</summary>
    public List<ScaleButton>? FollowList { get; set; }

    // An entrance clip above the button would otherwise have scaled it before its rest scale is taken.
    protected override bool WakesFirst => true;

    Transform Scaled => tran_scale ?? Transform;

    bool IsSpringingBack => m_pointerUpTweener is { IsPlaying: true };

    /// <summary>
    /// Whether the spring-back goes on after this frame's animations. The awaits of a frame run before its animations, so a
    /// click that waited for the spring-back to be over would fire a frame after the one that shows the button back at its
    /// size; fired in that frame, what it opens is built, animated and drawn together with the button's last step.
    /// </summary>
    bool SpringsBackPastThisFrame => m_pointerUpTweener is { IsPlaying: true } springing
        && springing.Elapsed + FrameTime.UnscaledDelta * springing.Speed < springing.TotalDuration;

    IEnumerable<ScaleButton> ActiveFollowers => FollowList?.Where(follower => follower.IsAlive() && follower.SceneObject.ActiveInHierarchy) ?? [];

    public static bool CheckClickCD(float cd) => ClickCheckHelper.CheckAndSetClickGolalCD(cd);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Interactable) OnTouchBegin();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (m_isTouch) OnTouchEnd();
    }

    /// <summary>The sound comes before any check, so a click that is refused is still heard.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (needClickSound) AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound, ClickSoundName);
        if (!IsSpringingBack && m_delayDoAction <= 0) Fire();
        else if (IsInteractable) FireLater(pointer.Position).Forget();
    }

    public void OnTouchBegin()
    {
        m_isTouch = true;
        PlayPointDownAnimation(m_delayDoAnimation);
        foreach (var follower in ActiveFollowers) follower.PlayPointDownAnimation(m_delayDoAnimation);
    }

    public void OnTouchEnd()
    {
        m_isTouch = false;
        PlayPointUpAnimation();
        foreach (var follower in ActiveFollowers) follower.PlayPointUpAnimation();
    }

    public void PlayPointDownAnimation(float delay) =>
        m_pointerDownTweener = StartScaling(m_originScale * m_clickScale, m_clickTweenDownTime).Delayed(delay);

    public void PlayPointUpAnimation() => m_pointerUpTweener = StartScaling(m_originScale, m_clickTweenUpTime);

    public void KillPointerUpTweener()
    {
        m_pointerUpTweener?.Kill();
        m_pointerUpTweener = null;
    }

    public void KillPointerDownTweener()
    {
        m_pointerDownTweener?.Kill();
        m_pointerDownTweener = null;
    }

    protected override void OnCreate() => m_originScale = Scaled.LocalScale;

    // A button that vanishes under the pointer gets no release, and would come back squashed.
    protected override void OnDisable()
    {
        m_isTouch = false;
        if (m_pointerDownTweener is null) return;
        KillPointerDownTweener();
        Scaled.LocalScale = m_originScale;
    }

    Tweener StartScaling(Vector3 scale, float seconds)
    {
        KillPointerUpTweener();
        KillPointerDownTweener();
        return Scaled.ScaleTo(scale, seconds).Unscaled();
    }

    async Task FireLater(Vector2 point)
    {
        var (windowsBefore, coversBefore, wasCovered) = (UIManager.Existing?.GetAllShownWindows() ?? [], CoversAt(point), App.IsCovered);
        var due = FrameTime.UnscaledNow + m_delayDoAction;
        await Wait.While(() => SpringsBackPastThisFrame || FrameTime.UnscaledNow < due);
        if (this.IsAlive() && !IsOvertaken()) Fire();

        // What has come over the button since the click counts on nothing behind it being used any more. Everything
        // over the point counts, not the topmost alone: a store's sheet drawn outside the windows can lie over a mask
        // that a purchase has just put up.
        bool IsOvertaken() => (App.IsCovered && !wasCovered) || CoversAt(point).Any(cover => cover is BaseWindow window
            ? !windowsBefore.Contains(window)
            : !coversBefore.Contains(cover));
    }

    /// <summary>What lies over the button at the point: the windows, and the roots of whatever is drawn outside them.</summary>
    HashSet<object> CoversAt(Vector2 point)
    {
        var (covers, own) = (new HashSet<object>(), GetComponentInParent<BaseWindow>());
        HitTest.All(point, hits);
        foreach (var hit in hits)
        {
            if (hit.Graphic.Transform.IsChildOf(Transform)) break;
            object cover = hit.Graphic.GetComponentInParent<BaseWindow>() is { } window ? window : hit.Graphic.Transform.Root;
            if (cover != own) covers.Add(cover);
        }
        return covers;
    }

    void Fire()
    {
        if (CheckClickCD(m_clickCD) && IsInteractable) Clicked.Invoke();
    }
}
