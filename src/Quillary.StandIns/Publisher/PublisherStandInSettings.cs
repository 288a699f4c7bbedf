namespace Quillary.StandIns.Publisher;

/// <summary>How the stand-in for the publisher's library behaves: the settings section "publisherStandIn". An error code of 0 means no error.</summary>
public sealed class PublisherStandInSettings
{
    public static PublisherStandInSettings Current => Settings.Get<PublisherStandInSettings>("publisherStandIn");

    public long InstallError { get; init; }

    public long LoginError { get; init; }

    /// <summary>Logins succeed with a session that cannot be read.</summary>
    public bool DamagedSession { get; init; }

    /// <summary>Every error comes as a text that cannot be read.</summary>
    public bool DamagedErrors { get; init; }

    /// <summary>The device's user is still logged in from an earlier run.</summary>
    public bool CachedLogin { get; init; }

    public long BoundAccountsError { get; init; }

    /// <summary>Replaces the device's user id, so that two data folders can be the same player.</summary>
    public string UserId { get; init; } = "";

    /// <summary>Social accounts can be bound and logged in with; they all belong to the device's user.</summary>
    public bool SocialLogins { get; init; }

    /// <summary>What the attribution service answers: a JSON object, or nothing while it does not know.</summary>
    public string Attribution { get; init; } = "";

    public bool StoreUnavailable { get; init; }

    public long ProductsError { get; init; }

    /// <summary>Purchases fail with this code at once, without the sheet and without payment details.</summary>
    public long PurchaseError { get; init; }

    /// <summary>A pending purchase succeeds after this long; 0 for never.</summary>
    public float PendingSeconds { get; init; }

    /// <summary>The store answers a purchase this long after its sheet closes, as a store whose service stalls does; 0 for at once.</summary>
    public float AnswerSeconds { get; init; }

    /// <summary>The products whose subscriptions are running.</summary>
    public string[] Subscriptions { get; init; } = [];

    public int AnalyticsFileKilobytes { get; init; }
}
