using Quillary.Framework.Sound;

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

        // TODO(CollectItemComp): have the main window's widget fly the good from Transform.Position; without one log the error "没有在关卡主界面上找到CollectItemComp {window}".
        Clear();
        level.ObjPool.Put(SceneObject);
        Container!.CheckGroupState();
        GameEventManager.SendEvent(GameEventType.PlayerRemoveItem);

        // TODO(CollectItemMgr): call StatisticsHelper.Send_Act_CollectItem(ActionCollectItem.collect, the current turn id).
        SoundManager.Instance.PlaySound2D("level_glod_fly");
    }

    protected override void OnLayerChange() => SetOrder(loopEffect, viewNode.icon.SortingOrder + 1);
}
