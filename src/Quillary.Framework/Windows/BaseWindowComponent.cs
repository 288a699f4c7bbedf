namespace Quillary.Framework.Windows;

/// <summary>Something with a canvas of its own, and so with its own place in the drawing and hit order.</summary>
public abstract class BaseWindowComponent : Component
{
    protected Canvas m_panelCanvas = null!;
    protected WindowRaycaster m_panelRaycaster = null!;

    public Canvas PanelCanvas => m_panelCanvas;

    public WindowRaycaster PanelRaycaster => m_panelRaycaster;

    protected void CheckComponent()
    {
        if ((m_panelCanvas ?? GetComponent<Canvas>()) is not { } canvas)
        {
            Log.Warning($"can not find Canvas on window, window = {GetType().Name}. you should add Canvas component on window's prefab and enable overrideSorting!");
            return;
        }
        canvas.OverrideSorting = true;
        m_panelCanvas = canvas;
        m_panelRaycaster ??= GetOrAddComponent<WindowRaycaster>();
    }
}
