namespace Quillary.Framework.Windows.Popups;

/// <summary>A window waiting in a pop-up queue.</summary>
public class PopWindowInfo
{
    public required Type winType;
    public int winPriority;

    /// <summary>Asked when the window's turn has come; false drops it for good.</summary>
    public Func<bool>? checkFun;

    public UIWindowContextData? data;

    /// <summary>
    /// The top window at the first check after the entry was queued: the one it was meant to come over, whether its
    /// caller opened that window just before queueing or just after, as an activity does that pays and then opens.
    /// </summary>
    public BaseWindow? queuedOver;

    /// <summary>Whether <see cref="queuedOver"/> has been taken.</summary>
    public bool placed;
}
