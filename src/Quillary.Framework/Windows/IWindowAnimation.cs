namespace Quillary.Framework.Windows;

/// <summary>A window that animates in and out. The window manager waits until <c>onComplete</c> is called, once.</summary>
public interface IWindowAnimation
{
    void EnterAnimation(UIWindowContextData? showData, Action onComplete);

    void ExitAnimation(UIWindowContextData? hideData, Action onComplete);
}
