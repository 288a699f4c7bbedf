/*
 * IsDeadLock first asks CanDirectlyRemove, because a triple within reach rules out a dead end
 * however full the board is, and only then weighs the empty places in groups 0 and 1. Asking is
 * not free of effects: a triple that is found may start its goods shaking.
 */
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.States;

/// <summary>Judges whether a board that is not yet lost leaves the player too little room to go on without a tool.</summary>
public static class StuckBoard
{
    const int Triple = LevelEntities.TripleSize;

    public static bool IsDeadLock(LevelEntities board)
    {
        if (CanDirectlyRemove(board)) return false;

        var free = board.GetAvailableEmptyNumByGroup(0);
        var hasFixed = board.FixedHpContainers.Any(container => container.Hp > 0);
        if (hasFixed) LogHelper.LogInfo($"可用空位数量 {free}");

        // The first matching arm wins. With 1 free place a fixed container only changes the logged
        // reason, as 1 is below 3 anyway. With 3 free, the board is stuck only if group 1 has
        // none; with 4 it never is.
        var why = free switch
        {
            1 when hasFixed => "当前存在数字货柜且只有一个空位,这时玩家不用道具的情况下，动了数字货柜直接完蛋",
            < Triple => "第一层空格数<=2,则认为是死局",
            Triple when board.GetAvailableEmptyNumByGroup(1) == 0 => "第一层空格等于3且第二层总空格为0的时候,认为是死局",
            _ => null,
        };
        if (why != null) LogHelper.LogInfo(why);
        return why != null;
    }

    /// <summary>Whether three of a kind are within reach.</summary>
    public static bool CanDirectlyRemove(LevelEntities board)
    {
        var inReach = board.ContainersWithoutBarrierOrHaveInValidBarriers.ItemsIn(0).Where(good => good.CanBeNormalRemove());
        var byKind = new Dictionary<int, List<ContainerItemBase>>();
        foreach (var good in inReach)
        {
            if (!byKind.TryGetValue(good.ID, out var alike)) byKind[good.ID] = alike = [];
            alike.Add(good);
            // Stops at the first kind to reach three, so exactly three goods are hinted.
            if (alike.Count < Triple) continue;

            LogHelper.LogInfo($"可以直接消除 {good.ID}");
            if (LevelGmMgr.CanAutoHint) alike.ForEach(hinted => hinted.PlayAnim("shake_loop"));
            return true;
        }

        return false;
    }
}
