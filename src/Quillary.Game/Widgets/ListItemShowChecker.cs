namespace Quillary.Game.Widgets;

/// <summary>Records that a list item has been seen, once its centre has entered the list's viewport. It runs only until then.</summary>
public abstract class ListItemShowChecker : Component
{
    protected string? m_id;
    protected bool m_addShownRecord;
    protected Transform? viewport;
    protected Transform? rectTransform;

    /// <summary>Whether the first rectangle lies wholly inside the second.</summary>
    public static bool IsRectTransformInAnother(Transform rect1, Transform rect2)
    {
        var bounds = rect1.RectIn(rect2);
        return Holds(rect2.Rect, bounds.Min) && Holds(rect2.Rect, bounds.Max);
    }

    public abstract bool GetIdIsShown(string id);

    public abstract bool AddShownId(string id);

    public virtual bool CheckItemShowCondition() =>
        viewport != null && rectTransform != null && Holds(viewport.Rect, rectTransform.RectIn(viewport).Center);

    public void SetData(string id, Transform? viewport)
    {
        ResetData();
        (m_id, this.viewport, rectTransform) = (id, viewport, Transform);
        CheckShowRecord();
    }

    public void ResetData()
    {
        (m_id, viewport, m_addShownRecord) = (null, null, false);
        Enabled = false;
    }

    public void CheckShowRecord()
    {
        m_addShownRecord = m_id != null && GetIdIsShown(m_id);
        Enabled = !m_addShownRecord;
    }

    protected override void OnLateUpdate()
    {
        if (string.IsNullOrEmpty(m_id) || m_addShownRecord || viewport == null) return;
        if (!CheckItemShowCondition() || !AddShownId(m_id)) return;

        CheckShowRecord();
        Enabled = false;
    }

    // The right and top edges belong to the neighbour.
    static bool Holds(Rect area, Vector2 point) => area.Contains(point) && point.X < area.XMax && point.Y < area.YMax;
}
