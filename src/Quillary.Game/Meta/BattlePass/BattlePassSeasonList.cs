namespace Quillary.Game.Meta.BattlePass;

/// <summary>Builds the seasons from the tables: each season row with a ladder group that has levels, in table order.</summary>
public static class BattlePassSeasonList
{
    public const string SeasonTable = "TbBattlePass";

    public static List<BattlePassConfig> FromTables(Tables.Tables tables)
    {
        var ladders = tables.TbBattlePassReward.DataList
            .Where(level => !string.IsNullOrEmpty(level.GroupId))
            .GroupBy(level => level.GroupId)
            .ToDictionary(group => group.Key, group => group.ToList());

        return
        [
            .. tables.TbBattlePass.DataList
                .Where(season => !string.IsNullOrEmpty(season.GroupId) && ladders.ContainsKey(season.GroupId))
                .Select(season => BattlePassConfig.From(season, ladders[season.GroupId])),
        ];
    }

    /// <summary>The first season that runs at <paramref name="now"/>, in Unix seconds.</summary>
    public static BattlePassConfig? Running(IEnumerable<BattlePassConfig> seasons, long now) =>
        seasons.FirstOrDefault(season => season.start <= now && now < season.end);
}
