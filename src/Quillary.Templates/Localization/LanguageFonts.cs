namespace Quillary.Templates.Localization;

/// <summary>
/// The font of each script. Digits and Latin letters stay in the house face in all of them; the families after it
/// decide who draws the rest, so that one sentence is not put together from several faces.
/// </summary>
public static class LanguageFonts
{
    private const string Folder = "Assets/BundleRes/Fonts/";
    private const string HouseFace = "M PLUS 2";

    [Asset(Folder + "main_sdf")]
    private static Font Latin() => Font.Heavy.Preferring(HouseFace);

    [Asset(Folder + "ru_sdf")]
    private static Font Cyrillic() => Font.Heavy.Preferring(HouseFace, "Segoe UI", "Avenir Next", "Noto Sans");

    [Asset(Folder + "jp_sdf")]
    private static Font Japanese() => Font.Heavy.Preferring(HouseFace, "Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans");

    [Asset(Folder + "kr_sdf")]
    private static Font Korean() => Font.Heavy.Preferring(HouseFace, "Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo");
}
