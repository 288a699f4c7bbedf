namespace Quillary.Game.Meta.LuckySpin;

/// <summary>What a spin costs.</summary>
public enum LotteryType
{
    free = 0,
    ad = 1,
    iap = 2,
}
