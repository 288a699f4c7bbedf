/*
 * Turns a press into an immediate pick-up: OnClick replaces the base's version without calling it,
 * so no drag starts. It counts the good, frees the slot, starts the counter's animation and pools
 * the object. The false answers keep it out of layer clearing and of the spawner's same-kind
 * counts.
 */
using Quillary.Framework.Sound;
using Quillary.Game.Activities.Collection;

namespace Quillary.Game.Level.Board;

/// <summary>A good of the collection event. A tap takes it, so its slot counts as free.</summary>
public sealed class ContainerItemCollect : ContainerItemBase
{
    public SceneObject loopEffect = null!;

    protected override string NamePrefix => "CollectItem";

    public override bool CanBeNormalRemove() => false;

    public override bool CanBeUseInSpawnRules() => false;

    public override bool CanBeSelectedInSkill() => false;

    public override bool CanBeRegardedAsSpaceInLogic() => true;

    public override bool DoRemoveEffect() => false;

    public override void OnClick(Vector2 pointer)
    {
        var level = Level!;
        level.LevelInfo.CollectItemNum++;
        Slot!.ClearItem();
        level.Entities.RemoveItem(this);

        var window = LevelControl.Instance.LevelMainWindow;
        if (window?.GetCollectItemComp() is { } counter) counter.PlayCollectItem(this, Transform.Position, null);
        else Log.Error($"没有在关卡主界面上找到CollectItemComp {window}");
        Clear();
        level.ObjPool.Put(SceneObject);
        // Container still resolves here because Slot outlives both ClearItem and Clear; only Init
        // resets it.
        Container!.CheckGroupState();
        GameEventManager.SendEvent(GameEventType.PlayerRemoveItem);

        StatisticsHelper.Send_Act_CollectItem(StatisticsHelper.ActionCollectItem.collect, CollectItemMgr.Instance.ArchiveData?.TurnId);
        SoundManager.Instance.PlaySound2D(LevelSounds.GoldFly);
    }

    /// <summary>
    /// Runs after the base has set the new orders, so the effect lands one above the icon's current
    /// order.
    /// </summary>
    protected override void OnLayerChange() => SetOrder(loopEffect, viewNode.icon.SortingOrder + 1);
}
