using Quillary.Framework.Widgets.Pointers;

namespace Quillary.Framework.Windows;

/// <summary>
/// A screen, dialog or overlay, driven by <see cref="UIManager"/>. Once: OnInitProperty, OnInit, OnInitEnd.
/// Each show: OnBeforeShow, OnShow, the enter animation, OnAfterShow. Each hide: OnBeforeHide, the exit animation,
/// OnHide, OnAfterHide. Last: OnDestroyWindow. An override calls its base first.
/// No button of it takes a tap on its way in or out: a press must go down once the enter animation has ended, so
/// that a tap meant for the window before it never lands on one that has just opened in its place.
/// </summary>
public abstract class BaseWindow : BaseWindowMask, IPressGate
{
    protected UIWindowProperty m_windowProperty = new();
    protected bool m_isShown;
    protected bool m_IsLock;
    protected Image? m_BgMaskObj;

    readonly List<IWindowListener> m_WindowListenerList = [];
    bool m_opening, m_closing;

    public UIWindowProperty WindowProperty => m_windowProperty;

    /// <summary>True from before-show until after-hide.</summary>
    public bool IsShown => m_isShown;

    /// <summary>True while the window is on its way in or out.</summary>
    public bool IsLock => m_IsLock;

    /// <summary>False from before-show until the enter animation has ended, and from before-hide on.</summary>
    public bool TakesTaps => !m_opening && !m_closing;

    bool IPressGate.AdmitsPress => TakesTaps;

    public Image? BgMask => m_BgMaskObj;

    public bool HasColliderBg => m_BgMaskObj.IsAlive();

    /// <summary>The sorting order of the window's canvas; its other parts count up from there.</summary>
    public int MinPanelDepth { get; set; }

    /// <summary>Switches <see cref="Log"/> on.</summary>
    public virtual bool DebugModel { get; set; }

    /// <summary>How often it has been hidden, which tells one show of it from the next.</summary>
    internal int HideCount { get; private set; }

    /// <summary>
    /// Where the window shows what the player reads once it has opened (its title, its figures, its buttons), in the
    /// space of <paramref name="space"/>. A tip that shows over the window keeps off it. Null while the window shows no
    /// such panel, or has none, as an effect or a bar does.
    /// </summary>
    public virtual Rect? PanelRectIn(Transform space) => null;

    public virtual void Hide() => Hide(true);

    public virtual void Close() => Hide();

    public void Hide(bool animate) => UIManager.Existing?.HideWindow(this, animate);

    public void Hide(Action? onComplete) => UIManager.Existing?.HideWindow(this, onComplete);

    public void Lock() => m_IsLock = true;

    public void Unlock() => m_IsLock = false;

    public void Log(string text)
    {
        if (DebugModel) Engine.Platform.Log.Info($"-----> {GetType().FullName} : {text}");
    }

    internal void Init()
    {
        MinPanelDepth = 1;
        CheckComponent();
        GetComponentsInChildren(includeInactive: true, m_WindowListenerList);
        OnInitProperty(ref m_windowProperty);
        OnInit();
        foreach (var listener in m_WindowListenerList)
        {
            listener.window = this;
            listener.OnWindowInit();
        }
    }

    internal void InitEnd()
    {
        OnInitEnd();
        foreach (var listener in m_WindowListenerList) listener.OnWindowInitEnd();
    }

    /// <summary>False when the window has hidden itself meanwhile, which ends the show.</summary>
    internal bool BeforeShow(UIWindowContextData? showData)
    {
        var hidesBefore = HideCount;
        OnBeforeShow(showData);
        foreach (var listener in m_WindowListenerList) listener.OnWindowBeforeShow(showData);
        if (HideCount != hidesBefore) return false;
        m_isShown = m_IsLock = m_opening = true;
        m_closing = false;
        return true;
    }

    internal void _Internal_OnShow(UIWindowContextData? showData)
    {
        OnShow(showData);
        foreach (var listener in m_WindowListenerList) listener.OnWindowShow(showData);
    }

    internal void AfterShow(UIWindowContextData? showData)
    {
        m_IsLock = m_opening = false;
        OnAfterShow(showData);
        foreach (var listener in m_WindowListenerList) listener.OnWindowAfterShow(showData);
    }

    internal void BeforeHide(UIWindowContextData? hideData)
    {
        OnBeforeHide(hideData);
        foreach (var listener in m_WindowListenerList) listener.OnWindowBeforeHide(hideData);
        m_IsLock = m_closing = true;
    }

    internal void _Internal_OnHide(UIWindowContextData? hideData)
    {
        HideCount++;
        OnHide(hideData);
        foreach (var listener in m_WindowListenerList) listener.OnWindowHide(hideData);
    }

    internal void AfterHide(UIWindowContextData? hideData)
    {
        m_isShown = m_IsLock = m_opening = m_closing = false;
        OnAfterHide(hideData);
        foreach (var listener in m_WindowListenerList) listener.OnWindowAfterHide(hideData);
    }

    internal void AfterAddBgMask(SceneObject? maskObject)
    {
        if (maskObject is null) return;
        m_BgMaskObj?.SceneObject.Destroy();
        m_BgMaskObj = maskObject.GetComponent<Image>();
        UIEventListener.Get(maskObject).onClick = (_, _) => OnClickBgMask();
        OnAddBgMask(maskObject);
    }

    internal void SelfDestroy()
    {
        OnDestroyWindow();
        Transform.SetParent(null);
        SceneObject.Destroy();
    }

    /// <summary>The back key, while this is the top window.</summary>
    public virtual void OnAndroidBackDown() { }

    protected override void OnCreate() => OnAwake();

    protected virtual void OnAwake() { }

    protected abstract void OnInitProperty(ref UIWindowProperty property);

    protected virtual void OnInit() { }

    protected virtual void OnInitEnd() { }

    protected virtual void OnAddBgMask(SceneObject maskObject) { }

    protected virtual void OnBeforeShow(UIWindowContextData? showData) { }

    protected virtual void OnShow(UIWindowContextData? showData) { }

    protected virtual void OnAfterShow(UIWindowContextData? showData) { }

    protected virtual void OnBeforeHide(UIWindowContextData? hideData) => AbortAnimations();

    protected virtual void OnHide(UIWindowContextData? hideData) { }

    protected virtual void OnAfterHide(UIWindowContextData? hideData) { }

    /// <summary>A click on the background that the manager added. One that the template brings is not wired.</summary>
    protected virtual void OnClickBgMask() { }

    protected virtual void OnDestroyWindow() { }

    /// <summary>
    /// The rectangles of <paramref name="parts"/> together, each at its resting size, as a part that springs or swells
    /// open is drawn smaller or larger for a while. Parts that are not shown count for nothing; null when none is.
    /// </summary>
    protected static Rect? RestingRectIn(Transform space, params ReadOnlySpan<Transform> parts)
    {
        Rect? around = null;
        foreach (var part in parts)
        {
            if (!part.SceneObject.ActiveInHierarchy) continue;
            var rect = part.Rect.Transformed(RestingMatrix(part, space));
            around = around is { } sofar ? sofar.Union(rect) : rect;
        }
        return around;
    }

    /// <summary>
    /// From the space of <paramref name="part"/>, drawn at <paramref name="scale"/> times its resting size, to
    /// <paramref name="space"/>. It holds also while the part is drawn with no size, as in the first frame of a pop-in.
    /// </summary>
    protected static Matrix3x2 RestingMatrix(Transform part, Transform space, float scale = 1)
    {
        var matrix = LocalMatrix(part, new Vector2(scale));
        if (part.Parent is { } parent) matrix *= parent.LocalToWorld;
        return matrix * space.LocalToWorld.Inverted();
    }

    /// <summary>From the space of <paramref name="part"/>, drawn at <paramref name="scale"/>, to that of its parent.</summary>
    protected static Matrix3x2 LocalMatrix(Transform part, Vector2 scale)
    {
        var local = Matrix3x2.CreateScale(scale);
        if (part.LocalRotation != 0) local *= Matrix3x2.CreateRotation(part.LocalRotation * Maths.DegreesToRadians);
        local.Translation = part.LocalPosition.XY();
        return local;
    }
}
