/*
 * Fills its slot until cleared, counts towards the limit of two of a kind per layer, and casts
 * nothing when removed.
 */
namespace Quillary.Game.Level.Board;

/// <summary>An ordinary good, matched in threes.</summary>
public sealed class ContainerItemNormal : ContainerItemBase
{
    /// <summary>
    /// Init stores SpawnData before it builds the name.
    /// </summary>
    protected override string NamePrefix => SpawnData.IsFake ? "FakeItem" : base.NamePrefix;

    public override bool CanBeNormalRemove() => true;

    public override bool CanBeUseInSpawnRules() => true;

    public override bool CanBeSelectedInSkill() => true;

    public override bool CanBeRegardedAsSpaceInLogic() => false;

    public override bool DoRemoveEffect() => false;
}
