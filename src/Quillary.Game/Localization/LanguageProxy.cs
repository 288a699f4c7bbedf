using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Game.Localization;

/// <summary>A second text source, for texts delivered outside the language table. It stores nothing.</summary>
public sealed class LanguageProxy : BaseDataProxy
{
    public LanguageSaveData Texts { get; } = new();

    public override BaseSaveData? GetSaveData() => null;

    public string? GetText(string? key)
    {
        var language = DeviceLanguage.Current;
        return GetText(key, language == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : language);
    }

    /// <summary>The text in that language, else in English, else the key.</summary>
    public string? GetText(string? key, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(key))
        {
            EngineLog.Error("Error: LanguageProxy GetText key is null!");
            return key;
        }

        return (Find(key, language) ?? Find(key, SystemLanguage.English) ?? key).Replace("\\n", "\n");
    }

    protected override void OnParse(string text)
    {
    }

    protected override void OnRemake()
    {
    }

    private string? Find(string key, SystemLanguage language) =>
        Texts.languageDic.GetValueOrDefault(language.ToString())?.dic.GetValueOrDefault(key);
}
