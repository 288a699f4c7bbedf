using Quillary.Game.Events;
using Quillary.Game.Meta.Purchases;
using Quillary.Headless;

namespace Quillary.Tests.Publisher;

/// <summary>What the tests of the publisher's services do to a running game.</summary>
static class PublisherPlay
{
    /// <summary>Starts the game at home with these members of the "publisherStandIn" settings.</summary>
    public static Player Start(string switches = "", string? folder = null, params string[] expectedErrors) =>
        Player.Start(new() { Level = 3, Settings = Section(switches), DataFolder = folder, ExpectedErrors = expectedErrors });

    public static void Switch(string switches) => Settings.Override(Section(switches));

    /// <summary>Asks for a product as a buy button does. Whatever its id, it delivers the removal of advertisements.</summary>
    public static void Request(string productId = "remove_ads", Action? onSuccess = null) =>
        Request(productId, new() { productType = ProductType.RemoveInnerBanner }, onSuccess);

    /// <summary>Asks for a product with the pass-through that the feature selling it sends.</summary>
    public static void Request(string productId, IapThroughData throughData, Action? onSuccess = null) => GameEventManager.SendEvent(
        GameEventType.IAP_RequestPurchaseProduct_,
        new GameEventArgs.RequestPurchaseProductArgs
        {
            productId = productId,
            throughData = throughData,
            onPaySuccessHandler = onSuccess,
        });

    public static string Section(string switches) => $$"""{ "publisherStandIn": { {{switches}} } }""";
}
