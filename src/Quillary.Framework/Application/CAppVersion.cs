namespace Quillary.Framework.Application;

/// <summary>The running version, the one first installed and the one of the last start.</summary>
public static class CAppVersion
{
    const int PartCount = 3;

    static int[] m_CurrentVersionNumbers = new int[PartCount];

    /// <summary>Whether this is the first start after an update.</summary>
    public static bool HaveUpdateAppVersion { get; private set; }

    public static string InstallGameVersion
    {
        get => GamePrefs.GetString("InstallGameVersion");
        set => GamePrefs.SetString("InstallGameVersion", value);
    }

    public static string lastLoginGameVersion
    {
        get => GamePrefs.GetString("last_Login_GameVersion");
        set => GamePrefs.SetString("last_Login_GameVersion", value);
    }

    public static void Init()
    {
        var current = App.Version;
        m_CurrentVersionNumbers = ParseVersion(current, PartCount) ?? new int[PartCount];
        if (InstallGameVersion.Length == 0) InstallGameVersion = current;
        if (CompareVersion(lastLoginGameVersion) == VersionCompareResult.Smaller)
        {
            Log.Info($"用户版本升级 [{lastLoginGameVersion}] ---> [{current}]");
            HaveUpdateAppVersion = true;
        }

        lastLoginGameVersion = current;
    }

    /// <summary>The first parts of a dotted version, null when it has too few. A part that is no number counts as 0.</summary>
    public static int[]? ParseVersion(string? version, int splitCount = PartCount)
    {
        if (string.IsNullOrEmpty(version)) return null;
        var parts = version.Split('.');
        return parts.Length < splitCount ? null : [.. parts.Take(splitCount).Select(part => ParseHelper.TryParseInt(part))];
    }

    /// <summary>How the given version stands to the running one.</summary>
    public static VersionCompareResult CompareVersion(string? version) => Compare(ParseVersion(version), m_CurrentVersionNumbers);

    public static VersionCompareResult CompareVersion(string? version1, string? version2, int splitCount = PartCount) =>
        Compare(ParseVersion(version1, splitCount), ParseVersion(version2, splitCount));

    static VersionCompareResult Compare(int[]? first, int[]? second)
    {
        if (first == null || second == null) return VersionCompareResult.Error;
        return first.AsSpan().SequenceCompareTo(second) switch
        {
            < 0 => VersionCompareResult.Smaller,
            > 0 => VersionCompareResult.Bigger,
            _ => VersionCompareResult.Equal,
        };
    }
}
