namespace Quillary.Framework.Cameras;

/// <summary>Widens the camera on its object so that a narrow screen shows as much of the world's width as a 9:16 one.</summary>
public class CCameraCtrl_Orth : Component
{
    const float DesignAspect = 9 / 16f;

    Camera m_Camera = null!;
    float m_InitialSize;
    float m_adaptSize;
    bool haveAdapt;

    public Camera paintCamera => m_Camera;

    public static float FittedSize(float size, float aspect) => aspect < DesignAspect ? size * DesignAspect / aspect : size;

    /// <summary>Whether to fit at creation.</summary>
    public virtual bool SwitchCameraAdapt() => false;

    public virtual void Adapt()
    {
        if (haveAdapt) return;
        haveAdapt = true;
        m_adaptSize = m_InitialSize;
        if (m_Camera.Aspect < DesignAspect) m_adaptSize = m_Camera.OrthographicSize = FittedSize(m_Camera.OrthographicSize, m_Camera.Aspect);
    }

    /// <summary>Back to the fitted size, or to the first size when it has not been fitted.</summary>
    public virtual void ResetCamera() => m_Camera.OrthographicSize = m_adaptSize;

    protected override void OnCreate()
    {
        m_Camera = GetOrAddComponent<Camera>();
        m_adaptSize = m_InitialSize = m_Camera.OrthographicSize;
        if (SwitchCameraAdapt()) Adapt();
    }
}
