using System.Globalization;
using Quillary.Game.Cloud;

namespace Quillary.Game.Utilities;

/// <summary>
/// One place to read the game's settings, clock, counts, texts and screen geometry, one file to a topic.
/// This file holds the global settings, where a value from the server wins over the table.
/// </summary>
public static partial class DataHelper
{
    public static string? GetGlobalConfig_String(string key) =>
        ServerConfig.Instance.GetConfig(key) is { Length: > 0 } served ? served : TableHelper.Configs.TbGlobal.GetOrDefault(key)?.Str;

    public static string? GetGlobalConfig_String(GlobalConfigKey key) => GetGlobalConfig_String(NameOf(key));

    public static int GetGlobalConfig_Int(string key, int defaultValue = 0) =>
        int.TryParse(GetGlobalConfig_String(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static int GetGlobalConfig_Int(GlobalConfigKey key, int defaultValue = 0) => GetGlobalConfig_Int(NameOf(key), defaultValue);

    public static float GetGlobalConfig_float(GlobalConfigKey key, float defaultValue = 0) =>
        float.TryParse(GetGlobalConfig_String(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : defaultValue;

    public static TbAvatarConfig? GetAvatarConfig(int id, bool checkDefault = true)
    {
        var avatars = TableHelper.Configs.TbAvatar;
        return avatars.GetOrDefault(id) ?? (checkDefault ? avatars.GetOrDefault(GetGlobalConfig_Int(GlobalConfigKey.DefaultAvatarId)) : null);
    }

    // Unlike ToString this does not box, and some settings are read every frame.
    private static string NameOf(GlobalConfigKey key) => Enum.GetName(key) ?? "";
}
