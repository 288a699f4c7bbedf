/*
 * Checks a dealt board and reports what is wrong without changing it. The checks of a single layer
 * hand their message back, so that the caller decides how to log it; the others log the fault
 * themselves and answer only true or false. The filling code stops or closes a layer depending on
 * these answers.
 */
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    public int GetAllItemCount() => _entities.GetCurrentItemsCount();

    public bool CheckTotalCount(int totalCount)
    {
        if (totalCount == GetAllItemCount()) return true;
        LogHelper.LogErrTest($"生成出现问题，生成item的数量对不上，需要进行检查 {GetTotalPoolCount()} levelId {Level.ID}");
        return false;
    }

    public bool CheckAfterFillingFirstGroup()
    {
        if (CheckContainerItemsByGroup(0, out var fault)) return true;
        LogHelper.LogErrTest($"第一层生成出现问题，某一个Container中出现了全是一样的，需要检查下, 错误信息: level {Level.ID} {fault}");
        return false;
    }

    /// <summary>False when an ordinary container's layer was dealt already complete.</summary>
    public bool CheckContainerItemsByGroup(int groupId, out string errMsg)
    {
        // Looks at ordinary containers only and stops at the first bad layer, so the message names
        // one even if there are several.
        var faulty = NormalContainers.Layers(groupId).FirstOrDefault(layer => !layer.IsValid());
        errMsg = faulty == null ? "" : $"出现一层全是相同的情况: container {faulty.Container.Eid} group {groupId}";
        return faulty == null;
    }

    public bool CheckContainerFilledStateByGroup(int groupIndex, out string errMsg) => AreFilled(Containers.Layers(groupIndex), out errMsg);

    public bool CheckContainerFilledStateByAllGroup()
    {
        if (AreFilled(Containers.SelectMany(container => container.Groups), out var fault)) return true;
        LogHelper.LogErrTest(fault);
        return false;
    }

    static bool AreFilled(IEnumerable<ContainerGroup> layers, out string errMsg)
    {
        // A slot set free on purpose counts as filled; only an undecided one makes a layer faulty.
        var faulty = layers.FirstOrDefault(layer => !layer.IsAllFilled());
        errMsg = faulty == null ? "" : $"出现一层没有补全的情况: container {faulty.Container.Eid} group {faulty.GroupIndex}";
        return faulty == null;
    }
}
