namespace Quillary.Engine.Platform;

/// <summary>A user's language. Stored by name, so members may be added but not renamed.</summary>
public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    Filipino,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
}
