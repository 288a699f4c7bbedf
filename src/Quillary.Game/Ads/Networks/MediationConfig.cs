namespace Quillary.Game.Ads.Networks;

/// <summary>How the mediation's start went, and whether the user lives where consent must be asked.</summary>
public sealed record MediationConfig(bool Succeeded, bool InConsentRegion);
