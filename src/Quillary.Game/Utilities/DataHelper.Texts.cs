/*
 * Looks up texts by key through LocalizationManager, in the current or a given language, and fills
 * their places.
 */
namespace Quillary.Game.Utilities;

public static partial class DataHelper
{
    public static SystemLanguage CurrentLanguage => LocalizationManager.Instance.CurrentLanguage;

    /// <summary>
    /// A call with only a key binds here and not to the params overload, which therefore can call
    /// it without recursing.
    /// </summary>
    public static string GetLocalizationText(string? key) => LocalizationManager.Instance.GetLocalizationText(key);

    public static string GetLocalizationText(string? key, SystemLanguage language) =>
        LocalizationManager.Instance.GetLocalizationText(key, language);

    /// <summary>The text with its places filled; without arguments, the text as it stands.</summary>
    public static string GetLocalizationText(string? key, params object?[] args) =>
        args.Length == 0 ? GetLocalizationText(key) : string.Format(GetLocalizationText(key), args);
}
