using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Unlocks;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// The collection event's levels and turns, which the event walks through by id and pays by position: a gap, a
/// level that needs nothing, or a turn with a reward too few or too many would stall it or pay a level twice.
/// </summary>
internal static class CollectionRules
{
    /// <summary>The faults, each with the table it lies in.</summary>
    public static IEnumerable<(string Table, string Message)> Faults(Tables tables)
    {
        var levels = tables.TbCollectLevel.DataList;
        var turns = tables.TbCollectTurn.DataList;
        if (levels.Count == 0 && turns.Count == 0) yield break;

        foreach (var fault in RunsFromOne(levels.Select(row => row.Id))) yield return (nameof(TbCollectLevel), fault);
        foreach (var row in levels.Where(row => row.Exp <= 0)) yield return (nameof(TbCollectLevel), $"row with key {row.Id}: field \"Exp\": a level needs more than 0 goods");

        if (turns.Count < 2) yield return (nameof(TbCollectTurn), $"the event needs at least 2 turns, but the table has {turns.Count}");
        foreach (var fault in RunsFromOne(turns.Select(row => row.Id))) yield return (nameof(TbCollectTurn), fault);
        foreach (var turn in turns)
        {
            if (turn.Rewards.Count != levels.Count - 1)
            {
                yield return (nameof(TbCollectTurn), $"row with key {turn.Id}: field \"Rewards\": {turn.Rewards.Count} rewards for {levels.Count} levels, which need {levels.Count - 1}");
            }
            if (tables.TbContainerItem.GetOrDefault(turn.CollectItem) is { Type: not ContainerItemType.Collect } good)
            {
                yield return (nameof(TbCollectTurn), $"row with key {turn.Id}: field \"CollectItem\": good {good.Id} is of type {good.Type}, not {ContainerItemType.Collect}");
            }
        }

        if (tables.TbSystemOpen.GetOrDefault((int)SystemOpenType.Collect) is null)
        {
            yield return (nameof(TbSystemOpen), $"the collection event has turns, but no row {(int)SystemOpenType.Collect} opens it");
        }
    }

    /// <summary>Ids that must run from 1 in order, without gaps.</summary>
    static IEnumerable<string> RunsFromOne(IEnumerable<int> ids)
    {
        var expected = 1;
        foreach (var id in ids)
        {
            if (id != expected)
            {
                yield return $"row with key {id}: ids must run from 1 in order without gaps, and {expected} was due";
                yield break;
            }
            expected++;
        }
    }
}
