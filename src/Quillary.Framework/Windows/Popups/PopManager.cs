using Quillary.Framework.Events;
using Quillary.Framework.Singletons;

namespace Quillary.Framework.Windows.Popups;

/// <summary>
/// Shows queued windows one after another, by priority. Each <see cref="PopWindowScene"/> has its own queue,
/// which pops only while it is active.
/// </summary>
public sealed class PopManager : ComponentSingleton<PopManager>
{
    const int NormalPriority = (int)WindowPriority.Normal;

    readonly Dictionary<PopWindowScene, PopWindowListItem> m_itemDic = [];

    /// <summary>How many actions have been queued so far.</summary>
    public static int ActCount { get; private set; }

    /// <summary>Holds all queues.</summary>
    public bool Pause { get; set; }

    /// <summary>Holds all queues, and refuses new entries.</summary>
    public bool Stop { get; set; }

    public void AddWindow<T>(UIWindowContextData? data = null, int windowPriority = NormalPriority, PopWindowScene scene = PopWindowScene.Menu, Func<bool>? checkFun = null)
        where T : BaseWindow => AddWindow(typeof(T), data, windowPriority, scene, checkFun);

    public void AddWindow(Type type, UIWindowContextData? data, int windowPriority, PopWindowScene scene = PopWindowScene.Menu, Func<bool>? checkFun = null)
    {
        if (Stop) return;

        m_itemDic[scene].Enqueue(new PopWindowInfo { winType = type, winPriority = windowPriority, checkFun = checkFun, data = data });
    }

    /// <summary>Queues an action. Its queue waits until it calls the callback it is given. Answers -1 when it is refused.</summary>
    public int AddAction(Action<Action>? doAct, int windowPriority = NormalPriority, PopWindowScene scene = PopWindowScene.Menu)
    {
        if (doAct is null || Stop) return -1;
        AddWindow<ActionLinkWindow>(ActionLinkWindow.DataFor(ActCount++, doAct), windowPriority, scene);
        return ActCount;
    }

    public void SetActive(PopWindowScene scene, bool flag) => m_itemDic[scene].active = flag;

    public bool GetActive(PopWindowScene scene) => m_itemDic[scene].active;

    /// <summary>
    /// Lets the queue's owner hold an entry back in its place while the screen is not free for it, such as
    /// while a window that the player opened lies over the one that the entry was queued over. Asked at every check,
    /// so that it sees a window opened in the same frame as the last one closed.
    /// </summary>
    public void SetGate(PopWindowScene scene, Func<PopWindowInfo, bool>? mayShow) => m_itemDic[scene].mayShow = mayShow;

    /// <summary>Frees the queues whose window has gone, then takes at most one entry from each.</summary>
    public void TickCheck(object? data = null)
    {
        foreach (var queue in m_itemDic.Values)
        {
            if (queue.curWindow is not null && !UIManager.Instance.IsWindowShown(queue.curWindow)) queue.curWindow = null;
            queue.PlaceNewEntries(UIManager.Instance.GetCurrentTopWindow());
        }
        foreach (var queue in m_itemDic.Values)
        {
            if (queue.active && !Stop && !Pause) queue.ShowNextThroughGate();
        }
    }

    /// <summary>Shows a free queue's next window now, even while the queue is inactive or held.</summary>
    public bool ForcePopWindow(PopWindowScene scene) => m_itemDic.TryGetValue(scene, out var queue) && queue.ShowNext();

    public bool IsExistWindow<T>() where T : BaseWindow => m_itemDic.Values.Any(queue => queue.Holds(typeof(T)));

    public bool IsExistWindow<T>(PopWindowScene scene) where T : BaseWindow => IsExistWindow(scene, typeof(T));

    public bool IsExistWindow(PopWindowScene scene, Type type) => m_itemDic[scene].Holds(type);

    public bool IsExistWindow(PopWindowScene scene) => m_itemDic[scene].HasWindow;

    public bool IsExistWindow() => m_itemDic.Values.Any(queue => queue.HasWindow);

    /// <summary>How many entries wait behind the window on screen; 0 while there is none on screen.</summary>
    public int PopWindowCount(PopWindowScene scene) => CurWindowIsNull(scene) ? 0 : m_itemDic[scene].winList.Count;

    public bool CurWindowIsNull(PopWindowScene scene) => GetShowWindow(scene) is null;

    public BaseWindow? GetShowWindow(PopWindowScene scene) => m_itemDic[scene].curWindow;

    /// <summary>The class of the window on screen, or else the next entry.</summary>
    public PopWindowInfo? PeekWindow(PopWindowScene scene) => m_itemDic.GetValueOrDefault(scene) switch
    {
        { curWindow: { } current } => new PopWindowInfo { winType = current.GetType() },
        var queue => queue?.winList.FirstOrDefault(),
    };

    public PopWindowInfo? GetWindowInfo<T>(PopWindowScene scene) where T : BaseWindow =>
        m_itemDic[scene].winList.Find(entry => entry.winType == typeof(T));

    public void RemoveWindow<T>(PopWindowScene scene = PopWindowScene.Menu) where T : BaseWindow =>
        m_itemDic[scene].winList.RemoveAll(entry => entry.winType == typeof(T));

    public void ClearExistWindow(PopWindowScene scene) => m_itemDic[scene].winList.Clear();

    /// <summary>Lets the queue move on although its window stays on screen.</summary>
    public void CheatWindowHide(PopWindowScene scene = PopWindowScene.Menu)
    {
        if (GetShowWindow(scene) is { IsDestroyed: false, SceneObject.ActiveSelf: true }) m_itemDic[scene].curWindow = null;
    }

    /// <summary>Null when no queue is active.</summary>
    public List<PopWindowScene>? GetAllActivePopWindowSceneArray() =>
        m_itemDic.Keys.Where(GetActive).ToList() is { Count: > 0 } scenes ? scenes : null;

    /// <summary>The queues never switch scenes by themselves, so there is nothing to do.</summary>
    public void CheckNeedEnterOtherScene() { }

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var scene in Enum.GetValues<PopWindowScene>()) m_itemDic[scene] = new PopWindowListItem(scene);
        AppEventManager.RegistEvent(AppEventType.RequestPopManagerCheckImmediately, TickCheck);
    }

    protected override void OnUpdate() => TickCheck();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AppEventManager.DeleteEvent(AppEventType.RequestPopManagerCheckImmediately, TickCheck);
    }
}
