namespace Quillary.Game.Level.Spawner;

/// <summary>A kind that a level brings in by replacing one dealt triple, from a layer (counted from 1) on.</summary>
public readonly record struct ReplaceItemConfigData(int ItemId, int ReplaceInitGroupIndex)
{
    /// <summary>Reads a level's entries, such as "1012_3". A malformed one is logged and skipped.</summary>
    public static List<ReplaceItemConfigData> Of(TbLevelData level)
    {
        var records = new List<ReplaceItemConfigData>();
        foreach (var entry in level.ReplaceItems)
        {
            if (entry.Split('_') is [var kind, var layer] && int.TryParse(kind, out var itemId) && int.TryParse(layer, out var number))
            {
                records.Add(new(itemId, number));
            }
            else
            {
                LogHelper.LogErrTest($"ReplaceNormalItemsByConfig 配置格式错误 level {level.Id} dataStr {entry}");
            }
        }

        return records;
    }
}
