using Quillary.Framework.Pools;

namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>
/// A row of a <see cref="ReuseScrollRect"/>. It shows one entry after another, so <see cref="OnRefresh"/> must set all
/// that varies. Its anchor and pivot are at its top, or at its left in a horizontal list.
/// </summary>
public class ReuseScrollRectItem : ObjectPoolItem
{
    /// <summary>Its extent along the list, the gap to the next row included.</summary>
    public float length;

    bool m_init;

    public ScrollRectItemData? m_data { get; private set; }

    public Transform Rect => Transform;

    public float Width => GetLength() * Transform.LocalScale.X;

    public float Height => GetLength() * Transform.LocalScale.Y;

    public virtual float GetLength() => length;

    public override void OnPop()
    {
        if (!m_init)
        {
            m_init = true;
            OnInit();
        }
        base.OnPop();
    }

    public override void OnPush()
    {
        Disconnect();
        base.OnPush();
    }

    public ReuseScrollRectItem SetData(ReuseScrollRect parent, ScrollRectItemData data, RefreshMode mode = RefreshMode.Max)
    {
        m_data = data;
        ReuseItemRefresh(mode);
        return this;
    }

    /// <summary>Moves the row to its entry's place and shows the entry, in either mode.</summary>
    public void ReuseItemRefresh(RefreshMode mode)
    {
        if (m_data is null) return;
        Transform.AnchoredPosition = Transform.AnchoredPosition with { Y = m_data.AnchorPositionY };
        Refresh();
    }

    public void Refresh()
    {
        if (m_data is not null) OnRefresh(m_data.Index, m_data.data);
    }

    public void CallRefresh() => Refresh();

    public void Disconnect()
    {
        m_data?.Item = null;
        m_data = null;
    }

    /// <summary>Runs once, before the row's first entry.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnRefresh(int index, object? data) { }
}
