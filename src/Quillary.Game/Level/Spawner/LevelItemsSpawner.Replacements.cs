/*
 * Swaps goods that already stand on the board for the new kinds named in the level's entries.
 * Entries are handled in order, each on the board that the one before it left. For each, a search
 * by layer picks one old kind, a scan of the ordinary containers serves as fallback, and
 * ReplaceTriple has the goods changed through the entities. The choice reads the board and not the
 * pools, so the goods must be dealt first.
 */
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    public void ReplaceNormalItemsByConfig()
    {
        foreach (var data in ReplaceItemConfigData.Of(LevelRow)) ReplaceSingleNormalItem(data);
    }

    /// <summary>Replaces a triple of a kind that first shows in the record's layer or behind it, so that the new kind does too.</summary>
    public void ReplaceSingleNormalItem(ReplaceItemConfigData data)
    {
        var containers = NormalContainers;
        // Entries count layers from 1: 3 becomes index 2, while 1, 0 and negative numbers all mean
        // the front layer.
        var groupIndex = Math.Max(data.ReplaceInitGroupIndex - 1, 0);
        var excluded = new List<int>(_entities.GetFixedContainerItemDic().Keys);
        for (var index = 0; index < groupIndex; index++)
        {
            foreach (var good in containers.ItemsIn(index)) excluded.Add(good.ID);
        }

        // The excluded kinds need not grow here: a layer is passed over only when its ordinary
        // goods are all of excluded kinds.
        for (; containers.Layers(groupIndex).Any(); groupIndex++)
        {
            var candidates = containers.ItemsIn(groupIndex).Where(good => IsOrdinary(good) && !excluded.Contains(good.ID)).CountByKind();
            if (candidates.Count == 0) continue;

            var kinds = new List<int>(candidates.Keys);
            ReplaceTriple(groupIndex == 0 ? MostCommon(candidates) : StaticTool.GetRandomElement(kinds), groupIndex, data.ItemId);
            return;
        }

        LogHelper.Log($"找遍所有组都找不到可以替换的素材进行兼容处理 levelId {Level.ID} curGroupIndex {groupIndex}");
        if (FirstKindWithTriple() is { } fallback) ReplaceTriple(fallback, 0, data.ItemId);
        else LogHelper.LogErrTest("ReplaceNormalItemsByConfig 兼容性处理出现问题,找不到一组合适的素材");
    }

    /// <summary>Goods in fixed-health containers are never replaced, so they do not count.</summary>
    int? FirstKindWithTriple()
    {
        var counts = new Dictionary<int, int>();
        foreach (var good in _entities.Items.Where(good => IsOrdinary(good) && good.Container is ContainerNormal))
        {
            BoardQueries.CountIn(counts, good.ID);
            // The kind that completes a triple first wins: with triples of three, goods 5, 7, 7,
            // 5, 7 give 7.
            if (counts[good.ID] == TripleSize) return good.ID;
        }

        return null;
    }

    void ReplaceTriple(int oldKind, int groupIndex, int newKind)
    {
        foreach (var good in _entities.GetSpecificItems(oldKind, 1, groupIndex) ?? [])
        {
            LogHelper.Log($"通过关卡配置进行替换素材的替换 newItemId {newKind} oldItem {good.Slot}");
            _entities.ChangeItem(good, newKind);
        }
    }

    /// <summary>The first kind of those with the highest count.</summary>
    static int MostCommon(Dictionary<int, int> counts)
    {
        // An empty map would answer 0, so the caller checks for candidates first. On a tie the
        // earlier entry stays: counts 4:2, 9:3, 6:3 give 9.
        var (best, most) = (0, int.MinValue);
        foreach (var (kind, count) in counts)
        {
            if (count > most) (best, most) = (kind, count);
        }

        return best;
    }

    static bool IsOrdinary(ContainerItemBase good) => good.ItemType == ContainerItemType.Normal;
}
