namespace Quillary.Game.Rewards;

/// <summary>The show data of <see cref="Window_Reward"/>. The items are in the inventory already.</summary>
public sealed class Data_RewardWindow
{
    public PropChangedReason reason;
    public List<PropRewardAniData> parameters = [];
    public RewardDisplayParams? displayParams;
}
