using Quillary.Game.Level.Map;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Templates.Level.Board;

namespace Quillary.ContentBuilder.Checks;

/// <summary>The spawner deals whatever a row asks for, winnable or not. These rules keep the rows to deals that can be won.</summary>
sealed class DealRules
{
    const int Triple = 3;

    readonly TbLevelData level;
    readonly int wideShelves, narrowShelves, fixedGoods, gaps;

    public DealRules(TbLevelData level, MapData layout, Tables tables)
    {
        this.level = level;
        foreach (var entry in layout.containers)
        {
            var kind = tables.TbContainer.Get(entry.id);
            if (ConveyorShape.Of(kind.ResPath) is { } conveyor) wideShelves += conveyor.Shelves;
            else if (kind.Type == ContainerType.Fixed) fixedGoods += entry.param;
            else if (kind.Capacity == Triple) wideShelves++;
            else narrowShelves++;
        }

        var streaks = level.Type is LevelType.Main or LevelType.Random ? tables.TbLevelDifficultyAdjust.DataList : [];
        gaps = level.InitEmptyNum + streaks.Select(streak => streak.InitEmptyNumAdjust).Append(0).Min();
    }

    int Locks => level.Barriers.Count;

    /// <summary>A character comes on top of the kinds listed.</summary>
    int Kinds => level.ContainerItems.Count + level.ReplaceItems.Count;

    /// <summary>
    /// With so few kinds a crowded front layer always holds three alike. A hard level may go beyond that, where only
    /// playing it can tell whether it is fair.
    /// </summary>
    int MostKinds => level.Difficulty > 1 ? 2 * (wideShelves - Locks) : (Triple * (wideShelves - Locks) - 4) / 2;

    /// <summary>The triples that are left when the locked shelves hide the very goods that spoil the most.</summary>
    int TriplesOutsideLocks
    {
        get
        {
            var perLayer = Math.Max(Triple * wideShelves + narrowShelves - gaps, 1);
            var layers = (Triple * level.RemoveGroupNum - fixedGoods + perLayer - 1) / perLayer;
            var hidden = Locks * layers * Triple;

            // One hidden good spoils a kind's first triple, but it takes three more to spoil its next.
            var firsts = Math.Min(hidden, level.ContainerItems.Count);
            return Math.Max(level.RemoveGroupNum - firsts - (hidden - firsts) / Triple, 0);
        }
    }

    public IEnumerable<string> Faults()
    {
        if (level.RemoveGroupNum < level.ContainerItems.Count) yield return "it has fewer triples than kinds";
        if (level.ContainerItems.Distinct().Count() != level.ContainerItems.Count) yield return "it lists a kind twice";
        if (fixedGoods >= Triple * level.RemoveGroupNum && fixedGoods > 0) yield return "its fixed shelves take all its goods";
        if (gaps < 1) yield return "it needs a gap, on the longest win streak too";
        if (Kinds > MostKinds) yield return $"it has {Kinds} kinds, and its open shelves allow {MostKinds}";

        // Locks break one after another, so the last stays shut until all their health is spent.
        var health = level.Barriers_Ref.OfType<TbBarrierData>().Select(barrier => barrier.Hp).ToList();
        if (health.Exists(hp => hp <= 0)) yield return "a lock needs health above 0";
        if (health.Sum() > TriplesOutsideLocks) yield return $"its locks take {health.Sum()} triples, and only {TriplesOutsideLocks} are sure to be in reach";
    }
}
