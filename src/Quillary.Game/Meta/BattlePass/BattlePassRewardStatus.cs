namespace Quillary.Game.Meta.BattlePass;

/// <summary>One side of a level: not reached yet, reached and waiting, or received. A VIP side's lock is shown apart.</summary>
public enum BattlePassRewardStatus
{
    inLock = 0,
    CanGet = 1,
    Got = 2,
}
