namespace Quillary.Game.Player;

/// <summary>The advertisement that led to the install; empty until the attribution has arrived.</summary>
public sealed class UserAdjustAttribution
{
    public string? InstallCampaign;
    public string? InstallNetwork;
    public string? InstallCreative;
}
