using Quillary.Framework.Async;
using Quillary.Framework.Pools;

namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>
/// A list of any length that holds only the rows in view. Call <see cref="Init"/> once; then for each fill
/// <see cref="ClearAll"/>, <see cref="AppendItem"/> for each entry, and <see cref="Refresh"/>.
/// The content's anchor and pivot are at its top, or at its left in a horizontal list.
/// </summary>
public partial class ReuseScrollRect : MyScrollRect
{
    public List<PairScrollRect> m_pairList = [];

    readonly List<ReuseScrollRectItem> m_showItems = [];
    int _startIndex;
    int _endIndex;
    float _itemScale = 1;

    public IReadOnlyList<ReuseScrollRectItem> ShowItems => m_showItems;

    /// <summary>Null until the first entry is appended.</summary>
    public ScrollRectTotalData? Data { get; private set; }

    /// <summary>The content's length along the axis.</summary>
    [field: Transient]
    public float ContentHeight { get; set; }

    /// <summary>The view's length along the axis.</summary>
    [field: Transient]
    public float ViewPortHeight { get; set; }

    bool IsMeasured => ViewPortHeight > 0.1f;

    float ContentPosition => Vertical ? Content.AnchoredPosition.Y : Content.AnchoredPosition.X;

    public void Init(float itemScale = 1)
    {
        _itemScale = itemScale;
        if (Vertical == Horizontal) Log.Error("Take care about vertical and horizontal Attribute! They should be different!");
        Scrolled.RemoveListener(OnScrolled);
        Scrolled.AddListener(OnScrolled);
        ViewPortHeight = GetScrollRectHeight();
        Log.Info($"ReuserScrollRect ViewPortHeight:{ViewPortHeight}");
        ContentHeight = 0;
        foreach (var pair in m_pairList) pair.item?.SceneObject.SetActive(false);
    }

    public float GetScrollRectHeight() => Vertical ? Transform.Height : Transform.Width;

    /// <param name="width">The entry's length along the axis; when negative, that of its template.</param>
    public void AppendItem(string name, object? data = null, float width = -1)
    {
        if (FindTemplate(name) is not { } template) return;
        if (width < 0) width = (Vertical ? template.Height : template.Width) * _itemScale;
        AppendData(new ScrollRectItemData(name, width, data, Vertical));
    }

    public void AppendData(ScrollRectItemData? data, bool setSize = true)
    {
        if (data is null) return;
        Data ??= new ScrollRectTotalData();
        data.Index = Data.m_list.Count;
        Data.m_list.Add(data);
        if (Vertical) data.AnchorPositionY = -ContentHeight;
        else data.AnchorPositionX = ContentHeight;
        Data.m_contentHeight = ContentHeight += data.Length;
        if (setSize) ResizeContent();
    }

    public void Refresh(RefreshMode mode = RefreshMode.Max)
    {
        OnBeforeRefresh(mode);
        if (Data?.m_list is not { } entries)
        {
            Log.Warning("Refresh but m_data or m_data.list is null!");
            return;
        }
        if (entries.Count == 0)
        {
            Clear();
            return;
        }
        if (_endIndex >= entries.Count || _endIndex < _startIndex)
        {
            Log.Error($"{_startIndex}>?{_endIndex}:{entries.Count}");
            return;
        }

        if (mode == RefreshMode.Min)
        {
            ClearWhileNotShow(ContentPosition);
        }
        else
        {
            Clear();
            PullBackFromBeyondTheEnd();
        }
        FindVisibleRange(entries);
        for (var i = _startIndex; i <= _endIndex; i++) SpawnItem(i);
        OnAfterRefresh(mode);
    }

    /// <summary>Gives the rows back and keeps the entries.</summary>
    public void Clear()
    {
        while (m_showItems.Count > 0) Recycle(m_showItems.Count - 1);
    }

    /// <summary>Drops the entries and keeps the rows.</summary>
    public void ClearData()
    {
        Data?.Clear();
        ContentHeight = _startIndex = _endIndex = 0;
    }

    public void ClearAll()
    {
        Clear();
        ClearData();
    }

    public void SpawnItem(int index)
    {
        if (EntryAt(index) is not { Item: null } entry || FindTemplate(entry.name) is not { } template) return;
        if (ObjPool.Instance.Pop<ReuseScrollRectItem>(template.SceneObject, Content) is not { } row) return;
        row.Transform.AnchoredPosition = new(entry.AnchorPositionX, entry.AnchorPositionY);
        row.Transform.LocalScale = new(_itemScale);
        row.SetData(this, entry);
        if (entry.Item is { } intruder)
        {
            Log.Error("SpawnItem while data.Item != null！！！");
            Recycle(m_showItems.IndexOf(intruder));
        }
        entry.Item = row;
        m_showItems.Add(row);
    }

    /// <summary>Gives back the unlocked rows that are out of view when the content is at this anchored position along the axis.</summary>
    public void ClearWhileNotShow(float contentAnchorPos)
    {
        for (var i = m_showItems.Count - 1; i >= 0; i--)
        {
            if (m_showItems[i].m_data is not { } entry) Log.Error("ReuseLoopList m_data is null");
            else if (!entry.Lock && !entry.IsShow(contentAnchorPos, ViewPortHeight)) Recycle(i);
        }
    }

    /// <summary>Keeps an entry's row, in view or not, until it is unlocked or the list is refreshed in full.</summary>
    public ReuseScrollRectItem? LockItem(int index)
    {
        if (EntryAt(index) is not { } entry) return null;
        if (!entry.Lock) SpawnItem(index);
        entry.Lock = true;
        return entry.Item;
    }

    public bool UnlockItem(int index)
    {
        if (EntryAt(index) is not { } entry) return false;
        if (!entry.Lock) return true;
        entry.Lock = false;
        ClearWhileNotShow(ContentPosition);
        return true;
    }

    public void UnlockAll(bool autoRefresh)
    {
        Data?.m_list.ForEach(static entry => entry.Lock = false);
        if (autoRefresh) ClearWhileNotShow(ContentPosition);
    }

    protected virtual void OnBeforeRefresh(RefreshMode mode) { }

    protected virtual void OnAfterRefresh(RefreshMode mode) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!IsMeasured) AsyncHelper.WaitForNextFrame(MeasureLate);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UnlockAll(autoRefresh: false);
    }

    void MeasureLate()
    {
        if (IsDestroyed) return;
        var before = ViewPortHeight;
        ViewPortHeight = GetScrollRectHeight();
        // A new list is enabled before its Init; when that has measured it since, its rows and locks stand.
        if (Data is not null && ViewPortHeight != before) Refresh();
        if (recordIndex < 0) return;
        ScrollToValueImmediately(recordIndex);
        recordIndex = -1;
    }

    void OnScrolled(Vector2 position)
    {
        if (Data is not null) Refresh(RefreshMode.Min);
    }

    void ResizeContent()
    {
        if (Vertical) Content.Height = ContentHeight;
        else Content.Width = ContentHeight;
    }

    ScrollRectItemData? EntryAt(int index) => index >= 0 && index < Data?.m_list.Count ? Data.m_list[index] : null;

    ReuseScrollRectItem? FindTemplate(string name)
    {
        foreach (var pair in m_pairList)
        {
            if (pair.name != name) continue;
            if (pair.item is null) Log.Error($"搞锤子！你预制都不挂的？{name}");
            return pair.item;
        }
        Log.Error($"name<{name}> can not be find!");
        return null;
    }

    /// <summary>Walks on from the last range, so that a small scroll looks only at the entries near the edges.</summary>
    void FindVisibleRange(List<ScrollRectItemData> entries)
    {
        var (position, last) = (ContentPosition, entries.Count - 1);
        while (_startIndex > 0 && !entries[_startIndex - 1].IsBeforeView(position)) _startIndex--;
        while (_startIndex < last && entries[_startIndex].IsBeforeView(position)) _startIndex++;
        while (_endIndex < last && !entries[_endIndex + 1].IsAfterView(position, ViewPortHeight)) _endIndex++;
        while (_endIndex > _startIndex && entries[_endIndex].IsAfterView(position, ViewPortHeight)) _endIndex--;
    }

    void Recycle(int shownIndex)
    {
        var row = m_showItems[shownIndex];
        m_showItems.RemoveAt(shownIndex);
        ObjPool.Instance.Push(row);
    }
}
