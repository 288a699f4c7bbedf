/*
 * Maps a culture's name to a language by splitting it at the hyphens and matching the parts from
 * the left, so en-US and en-GB both give English.
 */
using System.Globalization;

namespace Quillary.Engine.Platform;

/// <summary>The language that the user's machine is set to.</summary>
public static class DeviceLanguage
{
    public static SystemLanguage Current => Of(App.SystemCulture);

    /// <summary>
    /// The first matching arm wins, so the narrower Chinese arms must stay above the general one:
    /// zh-TW is traditional, while zh-Hans-HK is simplified because only its second part is
    /// checked.
    /// </summary>
    public static SystemLanguage Of(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["zh"] => SystemLanguage.Chinese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["en", ..] => SystemLanguage.English,
        ["fil", ..] => SystemLanguage.Filipino,
        ["fr", ..] => SystemLanguage.French,
        ["de", ..] => SystemLanguage.German,
        ["id", ..] => SystemLanguage.Indonesian,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["es", ..] => SystemLanguage.Spanish,
        ["tr", ..] => SystemLanguage.Turkish,
        _ => SystemLanguage.Unknown,
    };
}
