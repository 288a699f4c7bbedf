namespace Quillary.Game.Meta.PiggyBank;

/// <summary>The current bank: which row of the bank table it is, how full, and until when it is on sale.</summary>
public sealed class PigBankInfo
{
    public int id = 1;

    /// <summary>The fill, never above the row's target.</summary>
    public int score;

    /// <summary>Unix seconds at which the sale of a full bank ends.</summary>
    public long end_timeStamp;

    public PigBankStatus status;

    /// <summary>Answers whether the status changed.</summary>
    public bool SetStatus(PigBankStatus newStatus)
    {
        if (status == newStatus) return false;
        status = newStatus;
        return true;
    }

    public void Reset()
    {
        id = 0;
        score = 0;
        end_timeStamp = 0;
        status = PigBankStatus.Locked;
    }
}
