namespace Quillary.Game.Cloud;

/// <summary>Values that belong to the installation rather than the player: the A/B group and the testers' overrides.</summary>
public static class GlobalData
{
    /// <summary>0 to 99, or -1 before a group is assigned.</summary>
    public static int UserGroupId
    {
        get => GamePrefs.GetInt("__LocalGroupId", -1);
        set => GamePrefs.SetInt("__LocalGroupId", value, save: true);
    }

    public static string InstallGameVersion => CAppVersion.InstallGameVersion;

    public static int activeDateCount
    {
        get => GamePrefs.GetInt("active_date_count", 0);
        set => GamePrefs.SetInt("active_date_count", value);
    }

    public static int activeHourCount
    {
        get => GamePrefs.GetInt("active_hour_count", 0);
        set => GamePrefs.SetInt("active_hour_count", value);
    }

    public static int activeMinCount
    {
        get => GamePrefs.GetInt("active_min_count", 0);
        set => GamePrefs.SetInt("active_min_count", value);
    }

    /// <summary>A <see cref="GameTestRankType"/>.</summary>
    public static int testRankType
    {
        get => GamePrefs.GetInt("test_rank_type", 0);
        set => GamePrefs.SetInt("test_rank_type", value);
    }
}
