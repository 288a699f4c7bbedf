namespace Quillary.Game.Level.Board;

/// <summary>The container clears its front layer, and waits for the skill that those goods cast, if any.</summary>
public sealed class ContainerStateRemove : ContainerStateBase
{
    public override void OnEnter()
    {
        base.OnEnter();
        Run(RemoveAsync);
    }

    async Task RemoveAsync()
    {
        const float duration = GameConst.ContainerItemDisappearAnimTime;
        var level = LevelControl.Instance.Level!;
        var front = Container.GetCurrentGroup()!;
        var removed = front.Items.Where(good => good.CanBeNormalRemove()).ToList();
        foreach (var good in removed)
        {
            good.Slot!.ClearItem();
            level.Entities.RemoveItem(good);
            good.DoRemove(duration);
        }

        var caster = removed[0];
        if (caster.Config().RemoveContainerSfx is { } sfxId) Container.PlaySfx(sfxId);
        level.OnRemoveItems(removed, front.GetComboBounds(), duration);
        await Yield(duration);

        if (caster.ItemType == ContainerItemType.Skill) await WaitForTurnToCast(level, removed);
        if (caster.DoRemoveEffect())
        {
            LevelControl.Log("等待素材释放效果表现");
            await WaitForPlay(level);
            LevelControl.Log("素材释放效果表现结束");
        }

        Container.ChangeState(ContainerBase.State.Idle);
        level.OnRemoveItemsAndGroupChanged(removed);
    }

    /// <summary>A cast changes the level's state, so it must not cut into a pause, a failure or another skill.</summary>
    async Task WaitForTurnToCast(GameLevel level, List<ContainerItemBase> removed)
    {
        while (!level.CanTouch()) await WaitForPlay(level);

        // The skill starts from the last cleared layer, and others may have cleared since this one.
        level.LevelSkill.LastRemoveGroupItems = removed;
        level.LevelSkill.LastRemoveContainer = Container;
    }

    Task WaitForPlay(GameLevel level) => YieldWaitUntil(level, static level => level.CanTouch());
}
