namespace Quillary.Game.Localization;

/// <summary>Gives the framework, which knows no game, the game's texts.</summary>
public sealed class Localization_Ioc : Singleton<Localization_Ioc>, ILocalizationText
{
    public string GetLocalizationText(string key) => DataHelper.GetLocalizationText(key);
}
