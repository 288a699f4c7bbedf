using System.Globalization;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>A season: its dates in Unix seconds, what its purchase shows and sells, and its ladder in order.</summary>
public sealed class BattlePassConfig
{
    /// <summary>What a date that cannot be read stands for: the smallest date, so such a season never runs.</summary>
    public static readonly long SmallestDate = StaticTools_parse.DtToTimeTick_UTC(DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc));

    public string id = "";
    public long start;

    /// <summary>Exclusive.</summary>
    public long end;

    public int glodCount;
    public int itemCount;
    public string productId = "";
    public List<BattlePassLevelConfig> levelConfigs = [];

    public static BattlePassConfig From(TbBattlePassConfig row, IEnumerable<TbBattlePassRewardConfig> levels) => new()
    {
        id = row.Id,
        start = ParseDate(row.StartTime),
        end = ParseDate(row.EndTime),
        glodCount = row.Coin,
        itemCount = row.Box,
        productId = row.ProductId,
        levelConfigs = [.. levels.Select(BattlePassLevelConfig.From)],
    };

    /// <summary>"2024-05-08" as midnight UTC of that day, in Unix seconds.</summary>
    public static long ParseDate(string? text)
    {
        var parts = (text ?? "").Split('-');
        if (parts.Length != 3) return SmallestDate;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var day)) return SmallestDate;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)) return SmallestDate;
        return StaticTools_parse.DtToTimeTick_UTC(new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc));
    }
}
