namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// Whether one side of a pass level can be claimed now, and if not, why: the first reason that holds, in this order.
/// </summary>
public enum BattlePassClaim
{
    /// <summary>Finished, not received, and on the VIP side the pass is bought.</summary>
    Claimable = 0,

    /// <summary>No season runs, or its ladder has no such level.</summary>
    NoLevel = 1,

    /// <summary>The level's keys are not all in yet.</summary>
    NotFinished = 2,

    /// <summary>This side was received, or came with the pass itself.</summary>
    Claimed = 3,

    /// <summary>The VIP side of a finished level while the pass is not bought.</summary>
    NeedsPass = 4,
}
