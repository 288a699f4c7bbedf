namespace Quillary.Game.Meta.Rank;

/// <summary>The player's own row under the weekly board, with the chest that the rank earns.</summary>
public sealed class RankUserInfo_gift : RankUserInfo
{
    public RankGift rankGift = null!;

    public override void SetData(RankUserData? data, int count)
    {
        base.SetData(data, count);
        if (data is null) return;
        if (data.IsParticipated()) rankGift.SetGift(data);
        else rankGift.SceneObject.SetActive(false);
    }
}
