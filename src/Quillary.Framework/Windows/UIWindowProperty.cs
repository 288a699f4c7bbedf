namespace Quillary.Framework.Windows;

/// <summary>How the window manager treats a window. Each window fills its own in <c>OnInitProperty</c>.</summary>
public class UIWindowProperty
{
    public UIWindowType windowType = UIWindowType.Normal;
    public UIWindowBgMaskMode bgMaskMode = UIWindowBgMaskMode.None;
    public Color bgMaskColor = new(0, 0, 0, 0.9f);

    /// <summary>False keeps the window from receiving the back key, however high it is drawn.</summary>
    public bool allowBecomeTopWindow = true;

    public UIWindowScene scene = UIWindowScene.Menu;
}
