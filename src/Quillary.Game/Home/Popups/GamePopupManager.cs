using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;

namespace Quillary.Game.Home.Popups;

/// <summary>
/// The gate for windows that offer themselves after a level. Of each group only the request with the highest priority
/// is passed on, and a window that was offered rests for some levels.
/// </summary>
public sealed class GamePopupManager : Singleton<GamePopupManager>
{
    // In descending order of id.
    readonly List<PopupGroup> groupList = [];

    public void RequestShow<T>(UIWindowContextData? data = null, Func<bool>? checkFun = null) where T : BaseWindow =>
        RequestShow(typeof(T), data, checkFun);

    /// <param name="checkFun">Asked just before the window would open.</param>
    public void RequestShow(Type windowType, UIWindowContextData? data = null, Func<bool>? checkFun = null)
    {
        if (TableHelper.Configs.TbGamePopup.GetOrDefault(windowType.Name) is not { } config)
        {
            Log.Error($"GamePopupManager.RequestShow {windowType.Name} config not found");
            return;
        }

        var requests = GroupOf(config.Group).list;
        if (requests.Exists(request => request.windowType == windowType))
        {
            Log.Error($"GamePopupManager.RequestShow {windowType.Name} already exist");
            return;
        }

        if (!CheckShow(config)) return;
        requests.Insert(requests.Count(request => request.priority >= config.Priority), new PopupInfo(windowType, config.Priority, data, checkFun));
    }

    /// <summary>Whether a request for that window waits for the next return home.</summary>
    public bool IsRequested(Type windowType) => groupList.Exists(group => group.list.Exists(request => request.windowType == windowType));

    /// <summary>Hands each group's winner to the home pop-up queue, and forgets the rest.</summary>
    public void Show()
    {
        foreach (var group in groupList)
        {
            if (group.list is not [var winner, ..]) continue;

            PopManager.Instance.AddWindow(winner.windowType, winner.data, (int)WindowPriority.Normal, PopWindowScene.Menu, winner.checkFun);
            UserData.Instance.AddPopupShowLevel(winner.windowType.Name);
            group.list.Clear();
        }
    }

    static bool CheckShow(TbGamePopupConfig config)
    {
        var (finished, lastOffer) = (UserData.Instance.GetCurTotalLevelNum(), UserData.Instance.GetPopupShowLevel(config.Id));
        if (finished - lastOffer >= config.LevelCD) return true;

        LogHelper.LogInfo($"GamePopupManager {config.Id} rests: LevelCD {config.LevelCD}, finished {finished}, offered at {lastOffer}");
        return false;
    }

    PopupGroup GroupOf(int id)
    {
        if (groupList.Find(group => group.id == id) is { } known) return known;

        var added = new PopupGroup(id, []);
        groupList.Insert(groupList.Count(group => group.id > id), added);
        return added;
    }

    sealed record PopupGroup(int id, List<PopupInfo> list);

    sealed record PopupInfo(Type windowType, int priority, UIWindowContextData? data, Func<bool>? checkFun);
}
