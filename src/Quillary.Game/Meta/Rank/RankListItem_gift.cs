namespace Quillary.Game.Meta.Rank;

/// <summary>A row of the weekly board, with the chest that its rank earns.</summary>
public sealed class RankListItem_gift : RankListItem
{
    public RankGift rankGift = null!;

    public override void SetData(RankPlayerData? data)
    {
        base.SetData(data);
        if (data is not null) rankGift.SetGift(data);
    }
}
