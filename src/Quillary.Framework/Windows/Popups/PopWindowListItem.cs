namespace Quillary.Framework.Windows.Popups;

/// <summary>One pop-up queue: the windows waiting, highest priority first, and the one it has on screen.</summary>
public class PopWindowListItem(PopWindowScene scene)
{
    public readonly PopWindowScene scene = scene;
    public readonly List<PopWindowInfo> winList = [];
    public bool active;
    public BaseWindow? curWindow;

    /// <summary>Asked at each check; while it answers false the queue keeps its entries and waits.</summary>
    public Func<bool>? mayShow;

    public bool HasWindow => curWindow != null || winList.Count > 0;

    public bool Holds(Type type) => curWindow?.GetType() == type || winList.Exists(entry => entry.winType == type);

    /// <summary>Entries of equal priority keep their order of arrival.</summary>
    public void Enqueue(PopWindowInfo entry)
    {
        var firstLower = winList.FindIndex(other => other.winPriority < entry.winPriority);
        winList.Insert(firstLower < 0 ? winList.Count : firstLower, entry);
    }

    /// <summary>Uses up the first entry. False when the queue is busy or empty, or the entry's check refuses.</summary>
    public bool ShowNext()
    {
        if (curWindow != null || winList.Count == 0) return false;

        var entry = winList[0];
        winList.RemoveAt(0);
        if (entry.checkFun?.Invoke() == false) return false;

        UIManager.Instance.ShowWindow(entry.winType, entry.data, window => curWindow = window);
        return true;
    }
}
