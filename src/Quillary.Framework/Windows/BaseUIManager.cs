using Quillary.Framework.Events;
using Quillary.Framework.Packages;
using Quillary.Framework.Singletons;
using Quillary.Framework.Tools;

namespace Quillary.Framework.Windows;

/// <summary>
/// Owns the windows, one for each class, and runs their show, hide and destroy pipelines.
/// All of it happens inside the call, a window's first creation included; only animations finish later.
/// </summary>
public abstract class BaseUIManager<T> : ComponentSingleton<T> where T : BaseUIManager<T>
{
    static readonly Dictionary<Type, int> windowIds = [];
    static readonly Comparison<BaseWindow> highestFirst = (a, b) => b.MinPanelDepth.CompareTo(a.MinPanelDepth);

    protected readonly OrderedDictionary<int, BaseWindow> m_AllWindowsDic = [];
    protected readonly OrderedDictionary<int, BaseWindow> m_ShownWindowsDic = [];

    readonly List<BaseWindow> m_DimmingWindows = [];

    bool _checkTopWindowFlag = true;
    BaseWindow? m_TopWindowCache;

    /// <summary>Raised at the end of a show call, without waiting for the enter animation.</summary>
    public event Action<BaseWindow>? onWindowShowImmediate;

    /// <summary>Raised when a hide has completed. Destroying a shown window does not raise it.</summary>
    public event Action<BaseWindow>? onWindowHideImmediate;

    public event Action<BaseWindow>? onWindowDestroyImmediate;

    /// <summary>Raised whenever the top window may have changed.</summary>
    public event Action? TopWindowChanged;

    protected bool m_CheckTopWindowFlag
    {
        get => _checkTopWindowFlag;
        set
        {
            _checkTopWindowFlag = value;
            if (value) TopWindowChanged?.Invoke();
        }
    }

    /// <summary>Where a new window waits until it has named its layer, so that it measures itself at its real size.</summary>
    protected abstract Transform CreationParent { get; }

    public abstract SceneObject? GetTargetWindowRoot(UIWindowType windowType);

    public abstract int GetTargetWindowBaseDepth(UIWindowType windowType);

    public TWindow? GetWindow<TWindow>() where TWindow : BaseWindow => (TWindow?)FindWindow(typeof(TWindow));

    public bool IsWindowShown<TWindow>() where TWindow : BaseWindow => IsShown(typeof(TWindow));

    public bool IsWindowShown(BaseWindow? window) => window is not null && IsShown(window.GetType());

    /// <summary>Creates the window ahead of its first show and leaves it hidden.</summary>
    public TWindow? PreLoadWindow<TWindow>() where TWindow : BaseWindow
    {
        if (IsWindowShown<TWindow>()) return GetWindow<TWindow>();
        var window = PrepareWindow(typeof(TWindow));
        window?.SceneObject.SetActive(false);
        return (TWindow?)window;
    }

    /// <summary>
    /// Makes the window, hidden, unless it is made already, so that the show it is made for only shows it: an entrance
    /// calls it as the finger goes down, and the click that follows finds the window built.
    /// </summary>
    public void MakeAhead(Type type)
    {
        if (FindWindow(type) is null) PrepareWindow(type)?.SceneObject.SetActive(false);
    }

    /// <summary>In the order they were shown; null when there are none.</summary>
    public BaseWindow[]? GetAllShownWindows() => m_ShownWindowsDic.Count == 0 ? null : [.. m_ShownWindowsDic.Values];

    public List<BaseWindow> GetAllShowWindow_SortDesc(bool inclueNotTop) =>
    [
        .. m_ShownWindowsDic.Values
            .Where(window => inclueNotTop || window.WindowProperty.allowBecomeTopWindow)
            .OrderByDescending(window => window.MinPanelDepth),
    ];

    public int GetShownWindowCount() => m_ShownWindowsDic.Count;

    public int GetShownWindowCount(UIWindowType windowType) =>
        m_ShownWindowsDic.Values.Count(window => window.WindowProperty.windowType == windowType);

    /// <summary>The highest shown window that allows it: the one that gets the back key.</summary>
    public BaseWindow? GetCurrentTopWindow()
    {
        if (!m_CheckTopWindowFlag) return m_TopWindowCache;
        m_CheckTopWindowFlag = false;
        return m_TopWindowCache = GetAllShowWindow_SortDesc(inclueNotTop: false).FirstOrDefault();
    }

    protected static int GenerateWindowId(Type type) => windowIds.TryGetValue(type, out var id) ? id : windowIds[type] = windowIds.Count;

    protected override void OnInit()
    {
        base.OnInit();
        onWindowHideImmediate += _ => AppEventManager.SendEvent(AppEventType.RequestPopManagerCheckImmediately);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_AllWindowsDic.Clear();
        m_ShownWindowsDic.Clear();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShareDimming();
    }

    protected virtual void RemoveTemplateCache(string templatePath, string package) =>
        ResourceManager.Instance.Release_Asset(templatePath, package);

    protected BaseWindow? Base_ShowWindow(Type type, bool animate, Action<BaseWindow>? onComplete, UIWindowContextData? showData, Action<BaseWindow>? createdAct)
    {
        var id = GenerateWindowId(type);
        if (m_ShownWindowsDic.TryGetValue(id, out var shown)) return shown;
        if (PrepareWindow(type) is not { } window) return null;
        if (!m_ShownWindowsDic.TryAdd(id, window))
        {
            Log.Error($"The window was shown during its own creation: {window.Name}");
            return window;
        }
        m_CheckTopWindowFlag = true;
        createdAct?.Invoke(window);

        if (!window.BeforeShow(showData)) return window;
        window.SceneObject.SetActive(true);
        window._Internal_OnShow(showData);
        if (animate && window is IWindowAnimation animation) animation.EnterAnimation(showData, Finish);
        else Finish();
        onWindowShowImmediate?.Invoke(window);
        return window;

        void Finish()
        {
            if (window.IsDestroyed) return;
            window.AfterShow(showData);
            onComplete?.Invoke(window);
        }
    }

    /// <summary>The window counts as shown until its exit animation ends. For one that is not shown nothing runs at all.</summary>
    protected void Base_HideWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? hideData)
    {
        var id = GenerateWindowId(type);
        if (!m_ShownWindowsDic.TryGetValue(id, out var window)) return;

        // Another hide, or a destroy, may overtake this one, even from inside the before-hide step, which aborts
        // a running exit timeline. What is left of this one must then touch neither the hidden window nor its next show.
        var hidesBefore = window.HideCount;
        window.BeforeHide(hideData);
        if (animate && !IsOvertaken() && window is IWindowAnimation animation) animation.ExitAnimation(hideData, Finish);
        else Finish();

        bool IsOvertaken() => window.HideCount != hidesBefore;

        void Finish()
        {
            if (IsOvertaken())
            {
                onComplete?.Invoke();
                return;
            }
            m_ShownWindowsDic.Remove(id);
            window._Internal_OnHide(hideData);
            window.SceneObject.SetActive(false);
            window.AfterHide(hideData);
            onComplete?.Invoke();
            m_CheckTopWindowFlag = true;
            onWindowHideImmediate?.Invoke(window);
        }
    }

    protected void Base_DestroyWindow(Type type)
    {
        if (FindWindow(type) is { } window) DestroyBaseWindow(window);
        else Log.Info($"the window is not exist, can't destroy it! window = {type.Name}");
    }

    protected void Base_DestroyAllWindow(UIWindowScene? scene)
    {
        if (m_AllWindowsDic.Count == 0) return;
        var doomed = m_AllWindowsDic.Values.Where(window => scene is null || window.WindowProperty.scene == scene).ToList();
        Log.Info($"DestroyAllWindow {scene} count:{doomed.Count}");
        foreach (var window in doomed)
        {
            // One window's hooks may already have destroyed another.
            if (FindWindow(window.GetType()) == window) DestroyBaseWindow(window);
        }
    }

    /// <summary>Takes charge of a window that the scene brought along. It counts as created, but not as shown.</summary>
    protected void AdoptWindow(BaseWindow window)
    {
        window.Init();
        Register(window, resetPosition: false);
        if (!window.SceneObject.ActiveSelf) return;
        AdjustWindowDepth(window);
        AddColliderBgForWindow(window);
    }

    static void AddColliderBgForWindow(BaseWindow window)
    {
        var property = window.WindowProperty;
        if (window.HasColliderBg || property.bgMaskMode == UIWindowBgMaskMode.None) return;

        var isTransparent = property.bgMaskMode == UIWindowBgMaskMode.Normal;
        var mask = StaticTool.AddBgColliderToTarget(window.SceneObject, isTransparent, out var isNew, property.bgMaskColor);
        if (mask is null) Log.Error($"AddColliderBgForWindow() failed! window = {window.GetType().Name}");
        else if (isNew) window.AfterAddBgMask(mask);
    }

    /// <summary>
    /// Windows that stack dim the screen once. Each mask adds only the darkness that the masks above it do not give
    /// already, so what lies beneath all of them is as dark as the darkest, and a window that opens over another takes
    /// the dim over as its own mask fades in. The masks' own alphas stay with their windows' animations.
    /// </summary>
    void ShareDimming()
    {
        m_DimmingWindows.Clear();
        foreach (var window in m_ShownWindowsDic.Values)
        {
            if (window.HasColliderBg) m_DimmingWindows.Add(window);
        }
        m_DimmingWindows.Sort(highestFirst);

        float darkest = 0, passedAbove = 1;
        foreach (var window in m_DimmingWindows)
        {
            var mask = window.BgMask!;
            var share = mask.GetComponent<CanvasGroup>() ?? mask.SceneObject.AddComponent<CanvasGroup>();
            var own = mask.Alpha;
            if (own <= 0)
            {
                share.Alpha = 1;
                continue;
            }
            var wanted = Math.Max(darkest, own);
            var added = passedAbove > 0 ? Math.Clamp(1 - (1 - wanted) / passedAbove, 0, own) : 0;
            share.Alpha = added / own;
            (darkest, passedAbove) = (wanted, passedAbove * (1 - added));
        }
    }

    BaseWindow? FindWindow(Type type) => m_AllWindowsDic.GetValueOrDefault(GenerateWindowId(type));

    bool IsShown(Type type) => m_ShownWindowsDic.ContainsKey(GenerateWindowId(type));

    BaseWindow? PrepareWindow(Type type)
    {
        if ((FindWindow(type) ?? CreateWindow(type)) is not { } window)
        {
            Log.Error($"CreateWindow() failed! window = {type.Name}");
            return null;
        }
        AdjustWindowDepth(window);
        AddColliderBgForWindow(window);
        return window;
    }

    BaseWindow? CreateWindow(Type type)
    {
        if (!type.IsSubclassOf(typeof(BaseWindow))) return null;
        var path = UIAttributeTools.GetPkgPathFromAttribute(type);
        if (ResourceManager.Instance.LoadSync<SceneObject>(path, UIAttributeTools.GetPkgPackageFromAttribute(type)) is not { } template)
        {
            Log.Error($"Loaded window prefab is null! window = {type.Name}, prefabPath = {path}");
            return null;
        }
        var copy = template.Clone(CreationParent);
        copy.Name = type.Name;
        var window = (BaseWindow)StaticTool.GetOrAddComponent(copy, type);
        window.Init();
        Register(window, resetPosition: true);
        return window;
    }

    void Register(BaseWindow window, bool resetPosition)
    {
        StaticTool.AddChildToTarget(GetTargetWindowRoot(window.WindowProperty.windowType)?.Transform, window.Transform, resetPosition);
        m_AllWindowsDic[GenerateWindowId(window.GetType())] = window;
        window.InitEnd();
    }

    /// <summary>Lifts the window above everything that is active in its layer.</summary>
    void AdjustWindowDepth(BaseWindow window)
    {
        var layer = window.WindowProperty.windowType;
        if (GetTargetWindowRoot(layer) is not { } root) return;

        var highest = GetTargetWindowBaseDepth(layer);
        foreach (var other in root.Transform.Children)
        {
            if (other == window.Transform || !other.SceneObject.ActiveInHierarchy) continue;
            highest = Math.Max(highest, StaticTool.GetTargetMaxPanelDepth(other.SceneObject, includeInactive: true));
        }
        var depth = Math.Max(highest + 1, 0);
        if (depth == window.MinPanelDepth) return;
        window.MinPanelDepth = depth;
        StaticTool.ReCalcRenderOrder(window);
    }

    void DestroyBaseWindow(BaseWindow window)
    {
        var type = window.GetType();
        if (IsShown(type)) window.BeforeHide(null);

        // Aborting an exit timeline finishes that hide.
        if (IsShown(type))
        {
            window._Internal_OnHide(null);
            window.AfterHide(null);
            m_ShownWindowsDic.Remove(GenerateWindowId(type));
        }
        m_AllWindowsDic.Remove(GenerateWindowId(type));
        RemoveTemplateCache(UIAttributeTools.GetPkgPathFromAttribute(type), UIAttributeTools.GetPkgPackageFromAttribute(type));
        m_CheckTopWindowFlag = true;
        onWindowDestroyImmediate?.Invoke(window);
        window.SelfDestroy();
    }
}
