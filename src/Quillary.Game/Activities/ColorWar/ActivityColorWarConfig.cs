namespace Quillary.Game.Activities.ColorWar;

/// <summary>The colour war's fixed names.</summary>
public static class ActivityColorWarConfig
{
    /// <summary>The product of the ticket purchase, a row of the store's product map.</summary>
    public const string iapMapName = "color_warfare_tickets";
}
