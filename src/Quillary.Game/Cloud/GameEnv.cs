using Quillary.Game.Cloud.Answers;

namespace Quillary.Game.Cloud;

/// <summary>Where this build stands against the versions that the server announces.</summary>
public static class GameEnv
{
    /// <summary>This build is newer than the live one.</summary>
    public static bool IsInReview { get; set; }

    /// <summary>The lowest version allowed to play. It is stored, so going offline does not lift it.</summary>
    public static string _restrictVersion
    {
        get => GamePrefs.GetString("__Restrict_Ver", App.Version);
        set => GamePrefs.SetString("__Restrict_Ver", value);
    }

    public static void Update(NetData_VersionConfig config)
    {
        if (CAppVersion.CompareVersion(config.version) == VersionCompareResult.Smaller) IsInReview = true;
        _restrictVersion = config.minVersion;
        Log.Info($"GameEnv.Update cur:{config.version} minVer:{config.minVersion} review:{IsInReview} restricted:{IsRestricted()}");
    }

    public static bool IsRestricted() => CAppVersion.CompareVersion(_restrictVersion) == VersionCompareResult.Bigger;
}
