namespace Quillary.Game.Rewards;

/// <summary>One granted stack, as the reward window shows it.</summary>
public sealed class PropRewardAniData
{
    public BaseItem item = null!;
}
