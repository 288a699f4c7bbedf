using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>What the skills ask about the goods they may work on.</summary>
static class SkillTargets
{
    public static IEnumerable<ContainerItemBase> Selectable(this IEnumerable<ContainerItemBase> goods) => goods.Where(good => good.CanBeSelectedInSkill());

    /// <summary>How many goods that count lacks to make whole triples.</summary>
    public static int ShortOfTriples(int count) => (LevelEntities.TripleSize - count % LevelEntities.TripleSize) % LevelEntities.TripleSize;

    public static bool AreWholeTriples(this List<ContainerItemBase> goods) => goods.Count > 0 && ShortOfTriples(goods.Count) == 0;

    /// <summary>The kinds that could no longer be cleared to the last good, with their counts.</summary>
    public static IEnumerable<KeyValuePair<int, int>> UnevenKinds(this LevelEntities board) =>
        board.Items.Selectable().CountByKind().Where(kind => ShortOfTriples(kind.Value) != 0);

    /// <summary>Clears the layers that a change of kinds has filled with one kind. Otherwise only a drop would notice them.</summary>
    public static void ClearCompletedLayers(this LevelEntities board)
    {
        foreach (var container in board.ContainersWithoutBarrier) container.CheckCanRemove();
    }

    /// <summary>
    /// Draws the good above the board's darkening. One that a conveyor has carried behind the awning or the counter stays
    /// where it is, hidden: lifted, it would show over them.
    /// </summary>
    public static void Raise(this ContainerItemBase good)
    {
        if (LevelControl.Instance.Level?.Map is { } map && !map.IsInSight(good.Transform.Position.XY())) return;
        good.ChangeLayerOffset(GameConst.ContainerItemSkillLayerOffset);
    }

    /// <summary>The middle of the good, in the world of the UI's camera.</summary>
    public static Vector3 UIIconPos(this ContainerItemBase good) => StaticTool.World2UIWorldPos(good.GetIconPos()) with { Z = 0 };
}
