namespace Quillary.Framework.Widgets.Materials;

/// <summary>Sits on the UI camera. It gives widgets a moment just before each frame is drawn, and can draw the UI into a texture.</summary>
public sealed class UICamera : Component
{
    public const string PostprocessTexture = "_UIPostprocessTex";

    RenderTexture? m_CameraRT;

    public event Action<UICamera>? onPreRenderCallback;

    public event Action<RenderTexture>? onPostprocessCallback;

    public Camera m_CurrentCamera => field ??= GetComponent<Camera>()!;

    public Camera currentCamera => m_CurrentCamera;

    /// <summary>Draws the UI into a texture that all materials can read as <see cref="PostprocessTexture"/>, instead of on the screen.</summary>
    public bool usePostprocessRT
    {
        get;
        set
        {
            if (field && !value) StopPostprocessing();
            field = value;
        }
    }

    /// <summary>Lets what the scene's camera drew show through.</summary>
    public void ClearDepthOnly() => currentCamera.Background = null;

    protected override void OnCreate()
    {
        currentCamera.PreRender += BeforeRender;
        currentCamera.TargetRendered += AfterRender;
    }

    protected override void OnDestroy()
    {
        currentCamera.PreRender -= BeforeRender;
        currentCamera.TargetRendered -= AfterRender;
        usePostprocessRT = false;
        m_CameraRT?.Destroy();
    }

    void BeforeRender()
    {
        onPreRenderCallback?.Invoke(this);
        if (usePostprocessRT) currentCamera.Target = m_CameraRT ??= new RenderTexture(Screen.Width, Screen.Height);
    }

    void AfterRender()
    {
        if (!usePostprocessRT || m_CameraRT is null) return;
        onPostprocessCallback?.Invoke(m_CameraRT);
        Material.SetGlobal(PostprocessTexture, m_CameraRT);
    }

    void StopPostprocessing()
    {
        Material.SetGlobal(PostprocessTexture, null);
        currentCamera.Target = null;
    }
}
