/*
 * Runs a UI part through its show and hide steps. Both directions share one path: a before hook
 * that locks, the animation if one is asked for and the class implements IUIComponentAnimation,
 * then a local Finish that calls the after hook, which unlocks, and the caller's callback. Without
 * an animation all of it happens inside the call. Showing does not call Init.
 */
namespace Quillary.Framework.Windows;

/// <summary>A reusable part of a window, with show and hide hooks of its own. It is locked while it animates.</summary>
public abstract class BaseUIComponent : Component
{
    protected bool m_isInit;
    protected bool m_isLock;

    public Transform rectTransform => Transform;

    /// <summary>Whether its object is active, however that came about.</summary>
    public virtual bool isShown => SceneObject.ActiveSelf;

    public virtual bool isLock { get => m_isLock; set => m_isLock = value; }

    /// <summary>Runs <see cref="OnInit"/> the first time only.</summary>
    public void Init()
    {
        if (m_isInit) return;
        // Set before the hook, so that an Init call from inside OnInit returns at once.
        m_isInit = true;
        OnInit();
    }

    public void SetActive(bool active, bool isAnimate = false)
    {
        if (active) Show(isAnimate);
        else Hide(isAnimate);
    }

    public void Show(bool isAnimate = true) => RunShow(isAnimate, null);

    public void Show(Action? onFinish) => RunShow(isAnimate: true, onFinish);

    public virtual void Hide(bool isAnimate = true)
    {
        // An animated hide passes through the callback overload, so an override of that one sees
        // it too; an instant hide does not.
        if (isAnimate) Hide(onFinish: null);
        else RunHide(isAnimate: false, null);
    }

    public virtual void Hide(Action? onFinish) => RunHide(isAnimate: true, onFinish);

    public void Release() => OnRelease();

    protected virtual void OnInit() { }

    protected virtual void OnBeforeShow() => isLock = true;

    protected virtual void OnAfterShow() => isLock = false;

    protected virtual void OnBeforeHide() => isLock = true;

    protected virtual void OnAfterHide() => isLock = false;

    protected virtual void OnRelease() => SceneObject.Destroy();

    void RunShow(bool isAnimate, Action? onFinish)
    {
        OnBeforeShow();
        SceneObject.SetActive(true);
        if (isAnimate && this is IUIComponentAnimation animation) animation.EnterAnimation(Finish);
        else Finish();

        void Finish()
        {
            OnAfterShow();
            onFinish?.Invoke();
        }
    }

    void RunHide(bool isAnimate, Action? onFinish)
    {
        OnBeforeHide();
        if (isAnimate && this is IUIComponentAnimation animation) animation.ExitAnimation(Finish);
        else Finish();

        void Finish()
        {
            // Only now does isShown turn false, as the object must stay active while its exit
            // animation plays.
            SceneObject.SetActive(false);
            OnAfterHide();
            onFinish?.Invoke();
        }
    }
}
