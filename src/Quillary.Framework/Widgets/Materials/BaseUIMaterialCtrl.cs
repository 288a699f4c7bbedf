using Quillary.Framework.Windows;

namespace Quillary.Framework.Widgets.Materials;

/// <summary>
/// Gives the graphic on its object a material and feeds it values: at most once a frame, just before the UI camera
/// draws, and only after <see cref="MarkDirty"/>.
/// </summary>
public abstract class BaseUIMaterialCtrl : Component
{
    [Transient] Material? m_Material;
    [Transient] UICamera? camera;
    bool m_IsInit;
    bool m_IsDirty = true;

    protected Graphic? m_Graphic { get; private set; }

    public void InitIfNeed()
    {
        if (m_IsInit) return;
        m_IsInit = true;
        Init();
    }

    public void MarkDirty() => m_IsDirty = true;

    public virtual void CheckApply()
    {
        if (m_IsDirty) ApplyImmediate();
    }

    public void ApplyImmediate()
    {
        InitIfNeed();
        m_IsDirty = false;
        if (m_Material is not null && m_Graphic is not null) OnApply(m_Material);
    }

    protected virtual void Init()
    {
        m_Graphic = GetComponent<Graphic>();
        m_Material = GetMaterial();
        GetProperties();
        if (m_Material is not null) m_Graphic?.Material = m_Material;
    }

    protected abstract Material? GetMaterial();

    /// <summary>Runs once, after the material is known.</summary>
    protected virtual void GetProperties() { }

    protected abstract void OnApply(Material material);

    /// <summary>For tools that edit the fields directly.</summary>
    protected virtual void OnEditorValidate() { }

    protected override void OnCreate() => InitIfNeed();

    protected override void OnStart() => ApplyImmediate();

    protected override void OnEnable()
    {
        camera = UIManager.Existing?.UICamera;
        camera?.onPreRenderCallback += BeforeRender;
    }

    protected override void OnDisable() => camera?.onPreRenderCallback -= BeforeRender;

    protected override void OnDestroy()
    {
        if (m_Graphic?.Material == m_Material) m_Graphic?.Material = null;
        m_Material = null;
    }

    void BeforeRender(UICamera uiCamera) => CheckApply();
}
