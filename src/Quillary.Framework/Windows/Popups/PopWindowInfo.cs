namespace Quillary.Framework.Windows.Popups;

/// <summary>A window waiting in a pop-up queue.</summary>
public class PopWindowInfo
{
    public required Type winType;
    public int winPriority;

    /// <summary>Asked when the window's turn has come; false drops it for good.</summary>
    public Func<bool>? checkFun;

    public UIWindowContextData? data;
}
