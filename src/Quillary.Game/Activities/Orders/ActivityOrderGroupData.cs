namespace Quillary.Game.Activities.Orders;

/// <summary>A round of the orders that the player has won, and whether its prize was paid.</summary>
public sealed class ActivityOrderGroupData
{
    /// <summary>The round, a <c>LevelOrderGroup</c> of the level table.</summary>
    public int groupId;

    public bool isFinish;

    public bool isGotReward;

    /// <summary>Answers whether the flag changed.</summary>
    public bool SetFinish(bool value)
    {
        if (isFinish == value) return false;
        isFinish = value;
        return true;
    }

    /// <summary>Answers whether the flag changed.</summary>
    public bool SetGotReward(bool value)
    {
        if (isGotReward == value) return false;
        isGotReward = value;
        return true;
    }
}
