namespace Quillary.Framework.Windows;

/// <summary>
/// Swallows all input, the back key included, while anyone asks it to. Each <see cref="ShowView"/> needs its
/// <see cref="HideView"/>: one missing freezes the game, and one too many cancels the next request.
/// </summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
public sealed class Window_TopMask : BaseWindow
{
    static int m_count;

    public static void ShowView()
    {
        if (++m_count > 0) UIManager.Instance.ShowWindow<Window_TopMask>();
    }

    public static void HideView()
    {
        if (--m_count <= 0) UIManager.Instance.HideWindow<Window_TopMask>();
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top3;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }
}
