/*
 * Finds or builds the UI root and answers questions about its layers, canvas scale and camera.
 * SetUpRoot has to run first: it fills the root transform, the canvas and a table with one entry
 * for each UIWindowType. A layer's parent object is made only when GetTargetWindowRoot is first
 * asked for it, and is then kept in that table. The size and scale helpers read the live canvas,
 * while ScreenSize and ScreenSaveArea keep their values from start-up.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.Materials;

namespace Quillary.Framework.Windows;

// The UI root: its canvas, its camera, and one parent object for each layer.
public sealed partial class UIManager
{
    public const string RootName = "UI Root";
    public const string CameraName = "UICamera";

    readonly Dictionary<UIWindowType, WindowRootInfo> m_WindowRootDic = [];
    Transform uiRootTrans = null!;
    Canvas? m_uiRootCanvas;

    public Canvas Root => m_uiRootCanvas!;

    public UICamera UICamera { get; private set; } = null!;

    public UICamera uiCamera => UICamera;

    /// <summary>In pixels, as it was when the manager started.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The screen's safe area, as it was when the manager started.</summary>
    public Rect ScreenSaveArea { get; private set; }

    protected override Transform CreationParent => Root.Transform;

    /// <summary>
    /// Null only for a layer missing from the table, as before SetUpRoot or after OnDestroy has
    /// cleared it.
    /// </summary>
    public override SceneObject? GetTargetWindowRoot(UIWindowType windowType) =>
        m_WindowRootDic.TryGetValue(windowType, out var info) ? info.root ??= CreateLayerRoot(windowType) : null;

    public override int GetTargetWindowBaseDepth(UIWindowType windowType) => m_WindowRootDic.GetValueOrDefault(windowType)?.startDepth ?? 1;

    /// <summary>
    /// Screen pixels divided by the canvas scale give canvas units: 1920 pixels wide at scale 1.5
    /// is 1280 units.
    /// </summary>
    public Vector2 GetCanvasActiveSize() => Screen.Size / GetCanvasScaleFactor();

    public Vector2 GetCanvasSize() => GetCanvasActiveSize();

    public float GetCanvasScaleFactor() => m_uiRootCanvas?.ScaleFactor ?? 1;

    public Vector2 GetCanvasDesignResolution() => UIResourceDefine.DesignResolution;

    public float Pixel2RealUnit(float pixel) => pixel / Root.ReferencePixelsPerUnit;

    public void UICameraShark() => ShakeNormalLayer(0.35f, new Vector3(0, 20, 0));

    public void UICameraShark_Bomb() => ShakeNormalLayer(0.8f, new Vector3(10));

    public void SetRootShowStateExceptWindow(UIWindowType windowType, bool showFlag)
    {
        // Goes through GetTargetWindowRoot, so a layer not used yet gets its object here and takes
        // on the flag before its first window arrives.
        foreach (var layer in m_WindowRootDic.Keys)
        {
            if (layer != windowType) GetTargetWindowRoot(layer)!.SetActive(showFlag);
        }
    }

    /// <summary>
    /// Looks for a root canvas, inactive ones included, whose parent bears the root's name, and
    /// returns that parent rather than the canvas's own object.
    /// </summary>
    static SceneObject? FindRootByCanvas() => World.FindAll<Canvas>(includeInactive: true)
        .FirstOrDefault(canvas => canvas.IsRoot && canvas.Transform.Parent?.Name == RootName)?.Transform.Parent!.SceneObject;

    static SceneObject? InstantiateRoot()
    {
        var root = ResourceManager.Instance.LoadSync<SceneObject>(UIResourceDefine.pkgRootTemplatePath)?.Clone();
        if (root is null) Log.Error($"Instantiate UI Root Error: {UIResourceDefine.pkgRootTemplatePath}");
        else root.Name = RootName;
        return root;
    }

    void SetUpRoot()
    {
        // An existing root is preferred, and the template is cloned only when both searches fail,
        // which avoids a second root.
        uiRootTrans = (SceneObject.Find(RootName) ?? FindRootByCanvas() ?? InstantiateRoot())?.Transform
            ?? throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        m_uiRootCanvas = FirstOnRootChildren<Canvas>() ?? throw new InvalidOperationException("UIManager : Can not find Canvas Root!");
        UICamera = uiRootTrans.Find(CameraName)?.GetComponent<UICamera>() ?? FirstOnRootChildren<UICamera>()!;
        // The enum's numeric value doubles as the layer's base depth, so renumbering UIWindowType
        // changes the depth its windows start from.
        foreach (var layer in Enum.GetValues<UIWindowType>()) m_WindowRootDic[layer] = new WindowRootInfo { startDepth = (int)layer };
    }

    /// <summary>
    /// Looks at direct children only, neither at the root itself nor deeper down.
    /// </summary>
    T? FirstOnRootChildren<T>() where T : Component =>
        uiRootTrans.Children.ToArray().Select(child => child.GetComponent<T>()).FirstOrDefault(found => found is not null);

    SceneObject CreateLayerRoot(UIWindowType windowType)
    {
        var root = new SceneObject($"{windowType}Root", Root.Transform);
        StaticTool.FillInCanvas(root.Transform);
        return root;
    }

    void ShakeNormalLayer(float seconds, Vector3 strength) =>
        GetTargetWindowRoot(UIWindowType.Normal)!.Transform.ShakePosition(seconds, strength);

    sealed class WindowRootInfo
    {
        /// <summary>
        /// Stays null until the layer is first requested.
        /// </summary>
        public SceneObject? root;
        public int startDepth;
    }
}
