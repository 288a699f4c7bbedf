namespace Quillary.Game.Level.Board;

/// <summary>Ways to look across containers. Everything comes in container order, then slot order.</summary>
public static class BoardQueries
{
    /// <summary>The layer of that index in each container that has one.</summary>
    public static IEnumerable<ContainerGroup> Layers(this IEnumerable<ContainerBase> containers, int groupIndex) =>
        containers.Select(container => container.GetGroup(groupIndex)).OfType<ContainerGroup>();

    public static IEnumerable<ContainerGroupSlot> SlotsIn(this IEnumerable<ContainerBase> containers, int groupIndex) =>
        containers.Layers(groupIndex).SelectMany(layer => layer.Slots);

    /// <summary>
    /// The goods of the layer of that index in each container. A plain loop, since the rules of play walk the front
    /// layers after every move: a query made a few objects for each container, and the walk's garbage set off collections.
    /// </summary>
    public static IEnumerable<ContainerItemBase> ItemsIn(this IEnumerable<ContainerBase> containers, int groupIndex)
    {
        foreach (var container in containers)
        {
            if (container.GetGroup(groupIndex) is not { } layer) continue;
            foreach (var slot in layer.Slots)
            {
                if (slot.HaveItem()) yield return slot.ContainerItemBase!;
            }
        }
    }

    /// <summary>
    /// The number of goods of each kind, in the order the kinds were met. A plain loop: a query counting by a number
    /// has its code compiled at its first use, which the deal and the tools met in a frame of their own.
    /// </summary>
    public static Dictionary<int, int> CountByKind(this IEnumerable<ContainerItemBase> goods)
    {
        var counts = new Dictionary<int, int>();
        foreach (var good in goods) CountIn(counts, good.ID);
        return counts;
    }

    /// <summary>Adds one to the count of a kind.</summary>
    public static void CountIn(Dictionary<int, int> counts, int kind) => counts[kind] = counts.TryGetValue(kind, out var count) ? count + 1 : 1;

    /// <summary>
    /// Sorts in place and keeps the order of equals, as a query's ordering does. The program brings this code compiled
    /// for every class, while a query ordering pairs or numbers has its code compiled at its first use, in a frame of play.
    /// </summary>
    public static void SortStable<T>(this List<T> items, Comparison<T> comparison) where T : class
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && comparison(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }
}
