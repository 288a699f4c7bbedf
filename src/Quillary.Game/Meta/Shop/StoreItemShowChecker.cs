using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>Reports each offer once per run, the first time the centre of its view comes into the list's view.</summary>
public sealed class StoreItemShowChecker : ListItemShowChecker
{
    static readonly HashSet<string> shownIds = [];

    public override bool GetIdIsShown(string id) => string.IsNullOrEmpty(id) || shownIds.Contains(id);

    public override bool AddShownId(string id)
    {
        if (!shownIds.Add(id)) return false;
        StatisticsHelper.Send_Page_Shop(StatisticsHelper.Action_Page_Shop.show, id);
        return true;
    }
}
