namespace Quillary.Game.Meta.PiggyBank;

/// <summary>Where the current bank stands. The numbers are saved.</summary>
public enum PigBankStatus
{
    /// <summary>Filling with every won level.</summary>
    Locked = 0,

    /// <summary>Full, and on sale until its end time.</summary>
    CanBuy = 1,

    Got = 2,

    /// <summary>Full, and its sale ran out unbought.</summary>
    TimeOut = 3,
}
