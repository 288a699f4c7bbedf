namespace Quillary.Framework.Windows;

/// <summary>An animation timeline that must stop when its window starts to hide.</summary>
public interface IWindowCloseListener
{
    bool Abort();
}
