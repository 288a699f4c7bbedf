namespace Quillary.Game.Utilities;

/// <summary>Where the legal pages and the support mailbox are: the settings section "support".</summary>
public sealed class SupportSettings
{
    public static SupportSettings Current => Settings.Get<SupportSettings>("support");

    public string SiteHost { get; init; } = "";

    public string Mailbox { get; init; } = "";

    public string PrivacyPolicyUrl => $"https://{SiteHost}/topic/privacy";

    public string TermsUrl => $"https://{SiteHost}/topic/terms";
}
