namespace Quillary.Framework.Windows;

/// <summary>Keeps the whole design area of a canvas in view: by its width on a tall screen, by its height on a wide one.</summary>
public sealed class UIAdaptor : Component
{
    CanvasScaler m_CanvasScaler = null!;
    Vector2 lastScreenSize;

    /// <summary>The one created last.</summary>
    public static UIAdaptor? Instance { get; private set; }

    public Canvas? ca => GetComponent<Canvas>();

    public Vector2 CurrentResolution => m_CanvasScaler.ReferenceSize;

    public void ChooseReferenceResolution() => m_CanvasScaler.ReferenceSize = UIResourceDefine.DesignResolution;

    public void DoAdapt()
    {
        lastScreenSize = Screen.Size;
        m_CanvasScaler.MatchWidthOrHeight = Screen.Size.X / Screen.Size.Y < CurrentResolution.X / CurrentResolution.Y ? 0 : 1;
    }

    /// <summary>A place for a breakpoint; it does nothing.</summary>
    public void DebugAttribute() { }

    protected override void OnCreate()
    {
        Instance = this;
        m_CanvasScaler = GetOrAddComponent<CanvasScaler>();
        ChooseReferenceResolution();
        DoAdapt();
    }

    protected override void OnUpdate()
    {
        if (Screen.Size != lastScreenSize) DoAdapt();
    }
}
