namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>All entries of a <see cref="ReuseScrollRect"/>, and their length together.</summary>
public sealed class ScrollRectTotalData
{
    public readonly List<ScrollRectItemData> m_list = [];
    public float m_contentHeight;

    public void Clear()
    {
        m_list.Clear();
        m_contentHeight = 0;
    }
}
