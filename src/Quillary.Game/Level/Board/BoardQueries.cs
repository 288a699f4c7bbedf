namespace Quillary.Game.Level.Board;

/// <summary>Ways to look across containers. Everything comes in container order, then slot order.</summary>
public static class BoardQueries
{
    /// <summary>The layer of that index in each container that has one.</summary>
    public static IEnumerable<ContainerGroup> Layers(this IEnumerable<ContainerBase> containers, int groupIndex) =>
        containers.Select(container => container.GetGroup(groupIndex)).OfType<ContainerGroup>();

    public static IEnumerable<ContainerGroupSlot> SlotsIn(this IEnumerable<ContainerBase> containers, int groupIndex) =>
        containers.Layers(groupIndex).SelectMany(layer => layer.Slots);

    public static IEnumerable<ContainerItemBase> ItemsIn(this IEnumerable<ContainerBase> containers, int groupIndex) =>
        containers.Layers(groupIndex).SelectMany(layer => layer.Items);

    /// <summary>The number of goods of each kind, in the order the kinds were met.</summary>
    public static Dictionary<int, int> CountByKind(this IEnumerable<ContainerItemBase> goods) => goods.CountBy(good => good.ID).ToDictionary();
}
