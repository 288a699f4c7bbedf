/*
 * Registers an object for each library class name the bridge is to find. Install settles the user
 * id first, since the account and both tracking services receive it when they are made and must
 * agree on it.
 */
using Quillary.StandIns.Publisher.Store;

namespace Quillary.StandIns.Publisher;

/// <summary>Stands in for the publisher's library. It contacts nothing and takes no money; what it keeps lies in a folder of its own.</summary>
public static class PublisherLibrary
{
    static readonly string[] storeClasses =
    [
        "HVGoogleiabWrapper", "HVAmazonIapWrapper", "HVHuaweiiapWrapper", "HVMycardiabWrapper",
        "HVAdyenPayWrapper", "HVXsollaPayWrapper", "HVOnestorePayWrapper", "HVPaymentCNWrapper", "HVWebPayWrapper",
    ];

    public static string Folder => Path.Combine(App.DataFolder, "Publisher");

    public static void Install()
    {
        // An id from the settings wins, and the stored one is then neither read nor created.
        var userId = PublisherStandInSettings.Current.UserId is { Length: > 0 } given ? given : DeviceIdentity.ReadOrCreate(Folder);
        // Push and utilities are both registered and given to CoreService. They must be the same
        // instances, because answers go to the listener set on the instance itself.
        var (push, utilities, store) = (new PushService(), new UtilityService(), new TestStore());
        NativeBridge.Register("HVSdkWrapper", new CoreService(push, utilities));
        NativeBridge.Register("HVAccountWrapper", new AccountService(userId));
        NativeBridge.Register("HVThinkinggameWrapper", new TrackingService(AnalyticsFile.Tga, userId));
        NativeBridge.Register("HVGoogleAnalyticsWrapper", new TrackingService(AnalyticsFile.Analytics, userId));
        NativeBridge.Register("HVAdjustWrapper", new AttributionService());
        NativeBridge.Register("HVQuenfieldWrapper", push);
        NativeBridge.Register("HVAppRateWrapper", new RatingService());
        NativeBridge.Register("HVSdkUtilsWrapper", utilities);
        // The store names share one object, so its state is the same whichever name the game asks
        // for.
        foreach (var name in storeClasses) NativeBridge.Register(name, store);
    }
}
