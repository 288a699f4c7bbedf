namespace Quillary.Game.Localization;

/// <summary>One language's texts by key, as a server would deliver them.</summary>
public sealed class NetLanguageData
{
    public string languageVersion = "-1";
    public Dictionary<string, string> dic = [];
}
