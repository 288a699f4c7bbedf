namespace Quillary.Game.Publisher;

/// <summary>The app's identity on the publisher's side.</summary>
public static class GameInfo
{
    /// <summary>The word that marks the app's own links.</summary>
    public const string appIdentifier = "quillary";

    public static string storeURL => PublisherSettings.Current.StoreUrl;

    public static string facebookID => PublisherSettings.Current.SocialPageId;
}
