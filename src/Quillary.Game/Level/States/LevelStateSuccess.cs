using Quillary.Game.Activities.Collection;

namespace Quillary.Game.Level.States;

/// <summary>Pays the level's coins and points, then lets the level celebrate.</summary>
public sealed class LevelStateSuccess : LevelStateNode
{
    public override void OnEnter()
    {
        base.OnEnter();
        GetLevelSuccessReward();
        GameLevel.DoSuccess();

        // On the disk before the first frame of the celebration, so that no quit from here on loses the win.
        DataSaver.Instance.SaveNow();
    }

    void GetLevelSuccessReward()
    {
        if (GameLevel.ID == GameConst.MainLevelInitId) return;

        BaseItem?[] reward =
        [
            BaseItem.Create(GameConst.ID_Gold, GameLevel.Config().RewardCoin),
            BaseItem.Create(GameConst.ID_Score, GameLevel.LevelInfo.Points),
        ];
        if (CollectItemMgr.Instance.CanSystemOpen()) CollectItemMgr.Instance.AddProgress(GameLevel.LevelInfo.CollectItemNum);
        ItemData.Instance.AddMultiItem([.. reward.OfType<BaseItem>()], PropChangedReason.LevelComplete);
    }
}
