namespace Quillary.Framework.Events;

/// <summary>The kinds of advertisement. Analytics send the member's name.</summary>
public enum AdType
{
    Reward,
    Interstitial,
    Banner,
    AppOpen,
}
