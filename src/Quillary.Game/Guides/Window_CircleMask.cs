/*
 * Runs a two-second tween that drives Progress from 0 to 1 and hides the window at the end. Each
 * step only marks the material dirty, and the UI camera's pre-render callback then writes the new
 * radius. That callback is added before each show and removed after the hide, and the two must
 * stay paired.
 */
using Quillary.Framework.Widgets.Materials;
using Quillary.Framework.Windows;

namespace Quillary.Game.Guides;

/// <summary>A spotlight that closes over the whole screen, and then hides itself.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_CircleMask : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_CircleMask";

    const float Seconds = 2;

    public Graphic? m_graphic;

    /// <summary>How far the circle has closed at each <see cref="Progress"/>.</summary>
    public Curve curvel = null!;

    bool materialDirty = true;
    Material? m_material;
    Tween? m_closing;

    public float Progress { get; private set; }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnInit()
    {
        base.OnInit();
        // The cast keeps the fraction: 1080 / 1920 in whole numbers would be 0, not 0.5625.
        m_material = new Material(MaterialEffects.Iris).Set("_ScreenAspect", (float)Screen.Width / Screen.Height).Set("_Outside", 1);
        m_graphic?.Material = m_material;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        UIManager.Instance.uiCamera.onPreRenderCallback += OnPreRender;
        SetProgress(0);
        m_closing = Tween.Value(0f, 1f, Seconds, SetProgress).Eased(Ease.Linear).OwnedBy(this).OnComplete(Hide);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        // If the window is hidden early, this stops the tween before it can call Hide on a later
        // showing.
        m_closing?.Kill();
        UIManager.Instance.uiCamera.onPreRenderCallback -= OnPreRender;
    }

    void SetProgress(float progress) => (Progress, materialDirty) = (progress, true);

    void OnPreRender(UICamera camera)
    {
        if (!materialDirty) return;
        materialDirty = false;
        // The radius is what the curve leaves open: a curve value of 0.25 gives 0.75, and 1 closes
        // the circle.
        m_material?.Set("_Radius", 1 - curvel.Evaluate(Progress));
    }
}
