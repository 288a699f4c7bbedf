/*
 * Gives window listeners empty virtual bodies for the init, show, hide and reset hooks, so a
 * subclass overrides just those it needs and has no base behaviour to preserve.
 */
namespace Quillary.Framework.Windows;

/// <summary>An <see cref="IWindowListener"/> component whose hooks do nothing until overridden.</summary>
public abstract class WindowListener : Component, IWindowListener
{
    /// <summary>
    /// Null until assigned, despite the non-nullable type, so code that runs earlier must not read
    /// it.
    /// </summary>
    public BaseWindow window { get; set; } = null!;

    public virtual void OnWindowInit() { }

    public virtual void OnWindowInitEnd() { }

    public virtual void OnWindowBeforeShow(UIWindowContextData? showData) { }

    public virtual void OnWindowShow(UIWindowContextData? showData) { }

    public virtual void OnWindowAfterShow(UIWindowContextData? showData) { }

    public virtual void OnWindowBeforeHide(UIWindowContextData? hideData) { }

    public virtual void OnWindowHide(UIWindowContextData? hideData) { }

    public virtual void OnWindowAfterHide(UIWindowContextData? hideData) { }

    public virtual void OnWindowReset(UIWindowContextData? data) { }
}
