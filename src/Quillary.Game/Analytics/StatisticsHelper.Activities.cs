/*
 * Turns moments of the side activities into events, with the action under e_action. Where an
 * argument matters only to some actions, the method passes null for the others, and Send puts the
 * pairs into the shared _TempDic for __Send, which drops the nulls. That map has no lock, so two
 * of these calls must not overlap.
 */
using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

// Events of tasks, achievements, leaderboards and the timed activities.
public static partial class StatisticsHelper
{
    public static void Send_Collections_Funnel(Action_Collections_Funnel action, int id) =>
        Send("act_collections_funnel", (e_action, action), (e_object, id.ToString()));

    public static void Send_Rewards_Chest(Action_Rewards_Chest action, int id, int cycleCount) =>
        Send("act_rewards_chest", (e_action, action), (e_object, id), (e_status, cycleCount));

    /// <summary>
    /// An id of 0 or less becomes null, so an action that concerns no single task carries no
    /// e_object.
    /// </summary>
    public static void Send_Dily_Tasks(Action_Dily_Tasks action, int id = 0) =>
        Send("act_daily_tasks", (e_action, action), (e_object, IfPositive(id)));

    public static void Send_Act_Rank(Action_Rank action, int? rank = null, int? rewardId = null) =>
        Send("act_rank", (e_action, action), (e_amount, rank?.ToString()), (e_object, rewardId?.ToString()));

    public static void Send_OrderMaster(Action_OrderMaster action, string? obj = null, string? finishCount = null, string? scene = null) => Send(
        "act_ordermaster",
        (e_action, action),
        (e_object, IfNotEmpty(obj)),
        (e_number, IfNotEmpty(finishCount)),
        (e_scenes, IfNotEmpty(scene)));

    public static void Send_Act_ColorWarfare(Action_ColorWarfare act, string? obj = null, Scenes_ColorWarfare scenes = Scenes_ColorWarfare.none)
    {
        // Read at the moment of the call, so the count reflects a ticket change only if that was
        // booked before. Without an ItemData instance it is 0.
        var tickets = ItemData.InstanceNotAutoCreate?.GetItemCount(GameConst.ID_ColorWarToken) ?? 0;
        Send(
            "act_colorwarfare",
            (e_action, act),
            (e_object, IfNotEmpty(obj)),
            (e_number, When(act is Action_ColorWarfare.get_ticket or Action_ColorWarfare.match_success, tickets.ToString())),
            (e_scenes, When(scenes != Scenes_ColorWarfare.none, scenes)));
    }

    public static void Send_Act_Duck_Race(ActionDuckRace action, int? rank = null, int? rewardId = null, int? completedLevel = null)
    {
        // A success with rank 3 gives "finish_3"; a success without a rank gives null, as do the
        // actions not listed.
        var subject = action switch
        {
            ActionDuckRace.get_reward => rewardId?.ToString(),
            ActionDuckRace.lose => completedLevel?.ToString(),
            ActionDuckRace.success when rank != null => $"finish_{rank}",
            _ => null,
        };
        Send("act_duckrace", (e_action, action), (e_object, subject));
    }

    /// <summary>
    /// A loss on island 2 goes as the text "lose_2". Otherwise the action stays an enumeration
    /// member, which __Send turns into its name.
    /// </summary>
    public static void Send_Act_Rush(ActionRush action, int? rewardId = null, int? islandId = null) => Send(
        "act_treasurerush",
        (e_action, action == ActionRush.lose && islandId != null ? $"{action}_{islandId}" : action),
        (e_object, When(action == ActionRush.get_reward, rewardId)));

    public static void Send_Act_CollectItem(
        ActionCollectItem action, int? turnId = null, int? rewardId = null, int? collectNum = null, int? level = null)
    {
        // A reward is described by e_reward and e_level, the other actions by their turn, so a
        // turnId given with get_reward is dropped.
        var rewarded = action == ActionCollectItem.get_reward;
        Send(
            "act_golditem",
            (e_action, action),
            (e_object, When(!rewarded, turnId)),
            (e_reward, When(rewarded, rewardId)),
            (e_level, When(rewarded, level)),
            (e_number, When(action == ActionCollectItem.get_golditem, collectNum)));
    }
}
