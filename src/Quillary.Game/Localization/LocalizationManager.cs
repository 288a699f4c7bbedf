/*
 * Holds the current language and what depends on it: the text column, the font, and the time and
 * number formats kept in static fields of other classes. OnInit restores the saved language and
 * fills the formats. Labels take part through LocalizationAgent, which adds itself on creation and
 * removes itself on destruction; ChangeLanguage walks those agents once font and formats are in
 * place. The font is loaded by InitLocalFontAsset, which OnInit does not call, so a restored
 * language gets its font only after a separate call.
 */
using Quillary.Framework.Packages;

namespace Quillary.Game.Localization;

/// <summary>Chooses the language, answers text keys, and gives every live label its new text and font on a change.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    public const string GameLanguageKey = "_GameLanguage_";
    public const string DefaultFontAsset = "main_sdf";

    // Every other language is written in the default font.
    private static readonly Dictionary<SystemLanguage, string> LanguageFontAssets = new()
    {
        [SystemLanguage.Russian] = "ru_sdf",
        [SystemLanguage.Japanese] = "jp_sdf",
        [SystemLanguage.Korean] = "kr_sdf",
    };

    /// <summary>
    /// Live agents by instance id; a second Add of the same one is logged and otherwise ignored.
    /// </summary>
    private readonly Dictionary<int, LocalizationAgent> m_Agents = [];
    /// <summary>
    /// Variants of localFontAsset by weight, shared between labels; emptied whenever that asset is
    /// replaced.
    /// </summary>
    private readonly Dictionary<int, Font> localFontByWeight = [];
    /// <summary>
    /// Null as long as the default font has never been left; FontLocalization then leaves labels
    /// untouched.
    /// </summary>
    private Font? localFontAsset;
    private string localFontName = DefaultFontAsset;

    private SystemLanguage m_CurrentLanguage;

    public SystemLanguage CurrentLanguage => m_CurrentLanguage;

    public bool IsSupported(SystemLanguage language) => TableConst.Languages.Contains(language);

    public string GetLocalizationText(string? key) => GetLocalizationText(key, CurrentLanguage);

    /// <summary>A key without a row shows itself.</summary>
    public string GetLocalizationText(string? key, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (TableHelper.Configs.TbLanguage.GetOrDefault(key) is { } row) return ColumnOf(row, language);

        MissingContent.Report("text", key);
        return key;
    }

    /// <summary>False for a language that is not supported.</summary>
    public bool ChangeLanguage(SystemLanguage lang)
    {
        if (!IsSupported(lang)) return false;
        if (lang == CurrentLanguage) return true;

        Log.Info($"LocalizationManager.ChangeLanguage {CurrentLanguage} => {lang}");
        Choose(lang);
        // Font and formats come before the loop, because the agents may use both while they
        // rewrite their labels.
        InitLocalFontAsset();
        UpdateTimeFormatKey();
        // Walks a copy, since writing a label can run an owner's text function, and an agent added
        // meanwhile would break the enumeration.
        foreach (var agent in m_Agents.Values.ToArray())
        {
            agent.DoFontLocaliztion();
            agent.DoLocalization();
        }

        GameUtil.ClearMemory().Forget();
        return true;
    }

    /// <summary>Loads the current language's font. Labels start out in the default font, so that is loaded only to go back to it.</summary>
    public void InitLocalFontAsset()
    {
        // Going from English to Russian loads ru_sdf; French after that loads main_sdf, as the
        // labels now carry the Russian font; English after French loads nothing, the name being
        // the same.
        var wanted = LanguageFontAssets.GetValueOrDefault(CurrentLanguage, DefaultFontAsset);
        if (wanted == localFontName) return;

        if (localFontAsset != null) ResourceManager.Instance.Release_Asset(localFontAsset);
        localFontByWeight.Clear();
        localFontAsset = ResourceManager.Instance.LoadSync<Font>(wanted);
        Log.Info($"LocalizationManager.InitLocalFontAsset change FontAsset: {localFontName} => {wanted}");
        localFontName = wanted;
    }

    /// <summary>Gives the label the loaded font, in the weight that the label was designed with.</summary>
    public void FontLocalization(Label? label)
    {
        if (localFontAsset == null || !label.IsAlive()) return;

        // Read from the font the label has now, which after a change is already a swapped one, so
        // the designed weight has to survive each swap.
        var weight = label.Font.Weight;
        if (!localFontByWeight.TryGetValue(weight, out var font)) localFontByWeight[weight] = font = localFontAsset.AtWeight(weight);
        label.Font = font;
    }

    public void Add(LocalizationAgent agent)
    {
        if (!m_Agents.TryAdd(agent.InstanceId, agent)) Log.Error($"LocalizationManager.Add {agent.Name} already exist!");
    }

    public void Remove(LocalizationAgent agent)
    {
        if (!m_Agents.Remove(agent.InstanceId)) Log.Error($"LocalizationManager.Remove {agent.Name} not exist!");
    }

    public void UpdateTimeFormatKey()
    {
        // These are copies, not lookups: they keep the old language until this method runs again.
        StaticTools_parse._h_m = GetLocalizationText("time_type_2");
        StaticTools_parse._d_h = GetLocalizationText("time_type_1");
        UpdateUnitFormats();
    }

    /// <summary>The units and number suffixes that code writes beside a number come from the table too, so that they are in the language's script.</summary>
    private void UpdateUnitFormats()
    {
        (StaticTools_parse._d, StaticTools_parse._h, StaticTools_parse._m, StaticTools_parse._s) =
            (GetLocalizationText("time_unit_d"), GetLocalizationText("time_unit_h"), GetLocalizationText("time_unit_m"), GetLocalizationText("time_unit_s"));
        MathUtil.DigitalUnitFormats =
            [GetLocalizationText("number_thousands"), GetLocalizationText("number_millions"), GetLocalizationText("number_billions"), GetLocalizationText("number_trillions")];
    }

    protected override void OnInit()
    {
        // The formats are looked up in CurrentLanguage, so the language has to be chosen first.
        InitLocalization();
        UpdateTimeFormatKey();
    }

    private void InitLocalization()
    {
        Enum.TryParse(GamePrefs.GetString(GameLanguageKey, DeviceLanguage.Current.ToString()), out SystemLanguage language);
        // Choose also saves, so an unsupported device language is stored as English, and the next
        // start reads English.
        Choose(IsSupported(language) ? language : SystemLanguage.English);
        Log.Info($"LocalizationManager.InitLocalization current: {CurrentLanguage}");
    }

    private void Choose(SystemLanguage language)
    {
        m_CurrentLanguage = language;
        // Stored by enum name, which is what InitLocalization parses.
        GamePrefs.SetString(GameLanguageKey, language.ToString());
        GamePrefs.Save();
    }

    private static string ColumnOf(TbLanguageData row, SystemLanguage language) => language switch
    {
        SystemLanguage.French => row.French,
        SystemLanguage.German => row.German,
        SystemLanguage.Indonesian => row.Indonesian,
        SystemLanguage.Italian => row.Italian,
        SystemLanguage.Japanese => row.Japanese,
        SystemLanguage.Korean => row.Korean,
        SystemLanguage.Portuguese => row.Portuguese,
        SystemLanguage.Russian => row.Russian,
        SystemLanguage.Spanish => row.Spanish,
        SystemLanguage.Turkish => row.Turkish,
        _ => row.English,
    };
}
