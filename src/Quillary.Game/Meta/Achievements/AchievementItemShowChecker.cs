using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Achievements;

/// <summary>Reports each achievement once per run, the first time the centre of its row comes into the list's view.</summary>
public sealed class AchievementItemShowChecker : ListItemShowChecker
{
    static readonly HashSet<string> shownIds = [];

    public override bool GetIdIsShown(string id) => string.IsNullOrEmpty(id) || shownIds.Contains(id);

    public override bool AddShownId(string id)
    {
        if (string.IsNullOrEmpty(id) || !shownIds.Add(id)) return false;
        if (int.TryParse(id, out var achievement)) Send_Collections_Funnel(Action_Collections_Funnel.show_collection, achievement);
        return true;
    }
}
