namespace Quillary.Framework.Services;

/// <summary>Gives the text of a key in the player's language.</summary>
public interface ILocalizationText
{
    string GetLocalizationText(string key);
}
