namespace Quillary.Framework.Windows;

/// <summary>A part inside a window that follows its lifecycle. Each call comes right after the window's own hook.</summary>
public interface IWindowListener
{
    BaseWindow window { get; set; }

    void OnWindowInit();

    void OnWindowInitEnd();

    void OnWindowBeforeShow(UIWindowContextData? showData);

    void OnWindowShow(UIWindowContextData? showData);

    void OnWindowAfterShow(UIWindowContextData? showData);

    void OnWindowBeforeHide(UIWindowContextData? hideData);

    void OnWindowHide(UIWindowContextData? hideData);

    void OnWindowAfterHide(UIWindowContextData? hideData);

    /// <summary>For the window's own code to call: the lifecycle never does.</summary>
    void OnWindowReset(UIWindowContextData? data);
}
