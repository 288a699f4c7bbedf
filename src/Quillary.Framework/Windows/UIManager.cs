/*
 * Offers the public calls to show, hide and destroy windows, and ties the manager to start-up,
 * teardown and the Android back key. The overloads only adapt their arguments, and the Base_
 * methods they call do the work, with a window's class as its key. At start-up OnInit sets up the
 * root first, then adopts the windows already lying under it, and only then listens for the back
 * key.
 */
using Quillary.Framework.Async;
using Quillary.Framework.Events;

namespace Quillary.Framework.Windows;

/// <summary>
/// The window manager. Showing a window that is already shown does nothing: its data and callbacks are dropped.
/// <c>createdAct</c> runs just before the window's before-show step, <c>completeAct</c> after its after-show step.
/// </summary>
public sealed partial class UIManager : BaseUIManager<UIManager>
{
    /// <summary>The manager if there is one; it is not created for the asking.</summary>
    public static UIManager? Existing => InstanceNotAutoCreate is { IsDestroyed: false } manager ? manager : null;

    public bool HaveInit { get; private set; }

    public T? ShowWindow<T>(UIWindowContextData? showData = null, Action<T>? createdAct = null) where T : BaseWindow =>
        ShowWindow(animate: true, showData, createdAct);

    /// <summary>
    /// The callbacks are wrapped because the base works with BaseWindow; the casts rely on it
    /// handing back a window of the requested type T.
    /// </summary>
    public T? ShowWindow<T>(bool animate, UIWindowContextData? showData = null, Action<T>? createdAct = null, Action<T>? completeAct = null)
        where T : BaseWindow =>
        (T?)Base_ShowWindow(typeof(T), animate, window => completeAct?.Invoke((T)window), showData, window => createdAct?.Invoke((T)window));

    /// <summary>
    /// Suits callers that know the class only at run time, such as the pop-up queues, which use
    /// createdAct to record the window they have on screen.
    /// </summary>
    public BaseWindow? ShowWindow(Type? type, UIWindowContextData? showData = null, Action<BaseWindow>? createdAct = null) =>
        type is null ? null : Base_ShowWindow(type, animate: true, null, showData, createdAct);

    public void HideWindow<T>(bool animate = true, UIWindowContextData? hideData = null) where T : BaseWindow =>
        Base_HideWindow(typeof(T), animate, null, hideData);

    public void HideWindow<T>(Action? onComplete, UIWindowContextData? hideData = null) where T : BaseWindow =>
        Base_HideWindow(typeof(T), animate: true, onComplete, hideData);

    public void HideWindow(Type? type)
    {
        if (type is not null) Base_HideWindow(type, animate: true, null, null);
    }

    /// <summary>
    /// Uses the instance's runtime class, so a variable typed as BaseWindow still reaches the
    /// concrete window; null does nothing.
    /// </summary>
    public void HideWindow(BaseWindow? window, bool animate = true, UIWindowContextData? hideData = null)
    {
        if (window is not null) Base_HideWindow(window.GetType(), animate, null, hideData);
    }

    public void HideWindow(BaseWindow? window, Action? onComplete, UIWindowContextData? hideData = null)
    {
        if (window is not null) Base_HideWindow(window.GetType(), animate: true, onComplete, hideData);
    }

    /// <summary>A window that is not shown stays as it is.</summary>
    public void HideWindowAndDestroy<T>() where T : BaseWindow => HideWindow<T>(() => AsyncHelper.WaitForNextFrame(DestroyWindow<T>));

    public void DestroyWindow<T>() where T : BaseWindow => Base_DestroyWindow(typeof(T));

    public void DestroyWindow(BaseWindow? window)
    {
        if (window is not null) Base_DestroyWindow(window.GetType());
    }

    public void DestroyAllWindow() => Base_DestroyAllWindow(null);

    public void DestroyWindows(UIWindowScene scene) => Base_DestroyAllWindow(scene);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnInit()
    {
        base.OnInit();
        SetUpRoot();
        // Needs uiRootTrans from SetUpRoot. Inactive windows are included, so one left switched
        // off in the template is adopted too.
        foreach (var window in uiRootTrans.GetComponentsInChildren<BaseWindow>(includeInactive: true)) AdoptWindow(window);
        // OnCreate keeps only the manager's own object across scenes; the root is a separate
        // object and needs its own call.
        uiRootTrans.SceneObject.KeepAcrossScenes();
        (ScreenSize, ScreenSaveArea) = (Screen.Size, Screen.SafeArea);
        AppEventManager.RegistEvent(AppEventType.SDK_Android_BackKey_, OnAndroidBackKey);
        // Set last, so it stays false if SetUpRoot throws for want of a root or canvas.
        HaveInit = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // From here on GetTargetWindowRoot answers null and GetTargetWindowBaseDepth falls back to
        // 1.
        m_WindowRootDic.Clear();
        AppEventManager.DeleteEvent(AppEventType.SDK_Android_BackKey_, OnAndroidBackKey);
    }

    /// <summary>
    /// The top window decides what the key does; with none on top the key press is ignored.
    /// </summary>
    void OnAndroidBackKey(object? args) => GetCurrentTopWindow()?.OnAndroidBackDown();
}
