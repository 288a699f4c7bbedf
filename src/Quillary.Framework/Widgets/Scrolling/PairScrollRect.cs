namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>A row template of a <see cref="ReuseScrollRect"/>, under the name that entries ask for it by.</summary>
public sealed class PairScrollRect(string name, ReuseScrollRectItem? item)
{
    public string name = name;
    public ReuseScrollRectItem? item = item;
}
