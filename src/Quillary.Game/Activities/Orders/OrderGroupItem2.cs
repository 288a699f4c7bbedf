/*
 * Adds a second prize view to the round's slot, filled from index 1 and hidden when the reward has
 * fewer items.
 */
using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Activities.Orders;

/// <summary>A round whose prize shows two items.</summary>
public sealed class OrderGroupItem2 : OrderGroupItem
{
    public DisplayItem displayItem2 = null!;

    public override void RefreshProp(List<BaseItem>? rewardList)
    {
        base.RefreshProp(rewardList);
        Show(displayItem2, rewardList, 1);
    }
}
