namespace Quillary.Framework.Windows;

/// <summary>A <see cref="BaseUIComponent"/> that animates in and out, and calls <c>onFinish</c> when done.</summary>
public interface IUIComponentAnimation
{
    void EnterAnimation(Action onFinish);

    void ExitAnimation(Action onFinish);
}
