namespace Quillary.Game.Localization;

/// <summary>Delivered texts by language name.</summary>
public sealed class LanguageSaveData : BaseSaveData
{
    public Dictionary<string, NetLanguageData> languageDic = [];
}
