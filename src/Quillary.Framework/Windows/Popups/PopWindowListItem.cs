namespace Quillary.Framework.Windows.Popups;

/// <summary>One pop-up queue: the windows waiting, highest priority first, and the one it has on screen.</summary>
public class PopWindowListItem(PopWindowScene scene)
{
    public readonly PopWindowScene scene = scene;
    public readonly List<PopWindowInfo> winList = [];
    public bool active;
    public BaseWindow? curWindow;

    /// <summary>Asked at each check for the entries in turn; one that it holds back waits in its place.</summary>
    public Func<PopWindowInfo, bool>? mayShow;

    public bool HasWindow => curWindow != null || winList.Count > 0;

    public bool Holds(Type type) => curWindow?.GetType() == type || winList.Exists(entry => entry.winType == type);

    /// <summary>Entries of equal priority keep their order of arrival.</summary>
    public void Enqueue(PopWindowInfo entry)
    {
        var firstLower = winList.FindIndex(other => other.winPriority < entry.winPriority);
        winList.Insert(firstLower < 0 ? winList.Count : firstLower, entry);
    }

    /// <summary>Notes the window on top for the entries that have been queued since the last check.</summary>
    /// <remarks>It runs every frame for every queue, so it allocates nothing.</remarks>
    public void PlaceNewEntries(BaseWindow? top)
    {
        foreach (var entry in winList)
        {
            if (!entry.placed) (entry.queuedOver, entry.placed) = (top, true);
        }
    }

    /// <summary>Uses up the first entry. False when the queue is busy or empty, or the entry's check refuses.</summary>
    public bool ShowNext()
    {
        if (curWindow != null || winList.Count == 0) return false;

        return ShowFirst(0);
    }

    /// <summary>As <see cref="ShowNext"/>, for the first entry that the gate lets through; those it holds keep their order.</summary>
    public bool ShowNextThroughGate()
    {
        if (curWindow != null || winList.Count == 0) return false;

        for (var next = 0; next < winList.Count; next++)
        {
            if (mayShow == null || mayShow(winList[next])) return ShowFirst(next);
        }
        return false;
    }

    bool ShowFirst(int index)
    {
        var entry = winList[index];
        winList.RemoveAt(index);
        if (entry.checkFun?.Invoke() == false) return false;

        UIManager.Instance.ShowWindow(entry.winType, entry.data, window => curWindow = window);
        return true;
    }
}
