using Quillary.Game.Cloud;

namespace Quillary.Game.Unlocks;

/// <summary>The rule of a row of the system-open table.</summary>
public static class SystemOpenConfigExtension
{
    /// <summary>For a net condition only the presence of its key in the server's configuration counts, not the value.</summary>
    public static bool CheckOpen(this SystemOpenConfig config, int level, int score, int day) =>
        level >= config.LevelCondition
        && score >= config.ScoreCondition
        && day >= config.DayCondition
        && (string.IsNullOrEmpty(config.NetCondition)
            || (ServerConfigHelper.ServerConfigReady() && ServerConfigHelper.ContainKey(config.NetCondition)));
}
