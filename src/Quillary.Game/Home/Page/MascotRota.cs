using Quillary.Game.Level.Spawner;

namespace Quillary.Game.Home.Page;

/// <summary>Which mascot belongs to a level: the first whose range of levels holds it, or else those among the level's goods.</summary>
public static class MascotRota
{
    static readonly (Mascot Who, string Range)[] turns =
    [
        (Mascot.Bob, "LevelShowBobAnimRange"),
        (Mascot.Peter, "LevelShowPeterAnimRange"),
        (Mascot.Both, "LevelShowBobAndPeterAnimRange"),
    ];

    public static Mascot For(TbLevelData? level)
    {
        if (level is null) return Mascot.None;
        if (TurnAt(level.Id) is { } turn) return turn.Who;

        return ReplaceItemConfigData.Of(level).Aggregate(Mascot.None, (found, entry) => found | entry.ItemId switch
        {
            TableConst.SkillItemBobId => Mascot.Bob,
            TableConst.SkillItemPeterId => Mascot.Peter,
            _ => Mascot.None,
        });
    }

    /// <summary>The last level of the range that holds this one; -1 when none does.</summary>
    public static int EndOfTurn(int levelNumber) => TurnAt(levelNumber)?.Last ?? -1;

    static (Mascot Who, int Last)? TurnAt(int level)
    {
        foreach (var (who, key) in turns)
        {
            var range = DataHelper.GetGlobalConfig_String(key);
            if (range?.Split(',') is not [var from, var to] || !int.TryParse(from, out var first) || !int.TryParse(to, out var last))
            {
                LogHelper.LogErrTest($"{key} is not a range of levels: {range}");
            }
            else if (first <= level && level <= last)
            {
                return (who, last);
            }
        }

        return null;
    }
}
