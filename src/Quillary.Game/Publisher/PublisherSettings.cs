namespace Quillary.Game.Publisher;

/// <summary>The app's accounts with the store, the social network and the attribution service: the settings section "publisher".</summary>
public sealed class PublisherSettings
{
    public static PublisherSettings Current => Settings.Get<PublisherSettings>("publisher");

    public string StoreUrl { get; init; } = "";

    public string SocialPageId { get; init; } = "";

    /// <summary>The attribution service's token for each analytics event that it is told of.</summary>
    public Dictionary<string, string> AttributionTokens { get; init; } = [];
}
