namespace Quillary.Game.Analytics;

// Reads the configured conditions: "l:2,3,5|r_1:6|t_24,l_10:5" is three of them, each keys and values around a colon.
public sealed partial class StatisticsManager
{
    /// <summary>The valid conditions of a text; null when it has none.</summary>
    public static List<LiguidityCondition>? ParseToConditions(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var conditions = text.Split('|').Select(ParseToOneCondition).OfType<LiguidityCondition>().ToList();
        if (conditions.Count > 0) return conditions;
        Log.Error("StatisticsManager.ParseToConditions config error:" + text);
        return null;
    }

    /// <summary>A bad key rejects the whole condition, while a bad value is only skipped.</summary>
    public static LiguidityCondition? ParseToOneCondition(string text)
    {
        if (text.Split(':') is not [var keyPart, var valuePart, ..]) return null;

        var keys = new List<LiguidityConditionKey>();
        foreach (var keyText in keyPart.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ParseToConditionKey(keyText) is not { } key)
            {
                Log.Error("StatisticsManager.ParseToOneCondition key error:" + keyText);
                return null;
            }

            keys.Add(key);
        }

        var values = new List<int>();
        foreach (var valueText in valuePart.Split(','))
        {
            if (int.TryParse(valueText, out var value)) values.Add(value);
        }

        return keys.Count > 0 && values.Count > 0 ? new LiguidityCondition(keyPart, keys, values) : null;
    }

    public static LiguidityConditionKey? ParseToConditionKey(string text)
    {
        var parts = text.Split('_');
        if (!TryParseConditionType(parts[0], out var type)) return null;
        if (parts.Length == 1) return new LiguidityConditionKey(type, -1);
        return int.TryParse(parts[1], out var number) ? new LiguidityConditionKey(type, number) : null;
    }

    public static bool TryParseConditionType(string text, out LiguidityConditionType type) =>
        Enum.TryParse(text, out type) && Enum.GetName(type) == text;
}
