using System.Globalization;

namespace Quillary.Game.Meta.PushPackage;

/// <summary>
/// The tuning of the personal offers, read from the global settings. A setting that is missing, or short of a part,
/// takes that part's default, so that a table published without it cannot stop the start.
/// </summary>
public sealed class ConfigParam
{
    public const string PlayerLayerKey = "IapPushPack_PlayerLayer";
    public const string ScoreReducePerDayKey = "IapPushPack_ScoreReducePerDay";
    public const string ScoreReduceWhileRefuseKey = "IapPushPack_ScoreReduceWhileRefuse";
    public const string DisplayAndCoolDownKey = "IapPushPack_DisplayAndCoolDown";

    /// <summary>The spending scores from which paying levels 1, 2, 3... begin.</summary>
    public List<int> playerLevelScore = [];

    /// <summary>Days without a purchase before the score begins to fall.</summary>
    public int ReduceStartDay = 6;

    /// <summary>The share the score loses on each further day.</summary>
    public float ReduceRatio = 0.05f;

    /// <summary>The share the score loses for each offer let run out.</summary>
    public float ReduceRatioRefuse;

    /// <summary>Seconds a shown offer stays open.</summary>
    public long displayTime;

    /// <summary>Seconds after that before another offer may show.</summary>
    public long intervalTime;

    /// <summary>Reads the settings as the table holds them now.</summary>
    public static ConfigParam Read() => Parse(
        DataHelper.GetGlobalConfig_String(PlayerLayerKey),
        DataHelper.GetGlobalConfig_String(ScoreReducePerDayKey),
        DataHelper.GetGlobalConfig_String(ScoreReduceWhileRefuseKey),
        DataHelper.GetGlobalConfig_String(DisplayAndCoolDownKey));

    public static ConfigParam Parse(string? playerLayer, string? reducePerDay, string? reduceWhileRefuse, string? displayAndCoolDown)
    {
        var param = new ConfigParam();
        foreach (var part in Parts(playerLayer))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var threshold) && threshold >= 0) param.playerLevelScore.Add(threshold);
        }

        var perDay = Parts(reducePerDay);
        param.ReduceStartDay = Int(perDay, 0, param.ReduceStartDay);
        param.ReduceRatio = Float(perDay, 1, param.ReduceRatio);
        param.ReduceRatioRefuse = Float(Parts(reduceWhileRefuse), 0, param.ReduceRatioRefuse);

        var display = Parts(displayAndCoolDown);
        param.displayTime = Int(display, 0, 0);
        param.intervalTime = Int(display, 1, 0);
        return param;
    }

    static string[] Parts(string? text) => string.IsNullOrWhiteSpace(text) ? [] : text.Split(',', StringSplitOptions.TrimEntries);

    static int Int(string[] parts, int index, int fallback) =>
        index < parts.Length && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    static float Float(string[] parts, int index, float fallback) =>
        index < parts.Length && float.TryParse(parts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;
}
