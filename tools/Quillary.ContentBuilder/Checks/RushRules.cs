using Quillary.Game.Activities.Rush;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Activities;
using Quillary.Game.Utilities;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// The rush, which reads its stages by position and its opponents' faces by index: a stage count outside the field, a
/// count that rises from one island to the next, a prize pool that is not coins, or a gap in the opponents' ids would
/// drop more opponents than there are, pay the wrong thing or show a face that is not there.
/// </summary>
internal static class RushRules
{
    const int Coin = 102;

    /// <summary>The faults, each with the table it lies in.</summary>
    public static IEnumerable<(string Table, string Message)> Faults(Tables tables)
    {
        foreach (var fault in StageFaults(tables.TbRush.DataList)) yield return (nameof(TbRush), fault);
        foreach (var fault in PoolFaults(tables)) yield return (nameof(TbActivity), fault);

        var expected = 1;
        foreach (var row in tables.TbNpcInfo.DataList)
        {
            if (row.Id != expected)
            {
                yield return (nameof(TbNpcInfo), $"row with key {row.Id}: the rush finds its opponents' faces by position, so ids must run from 1 without gaps, and {expected} was due");
                break;
            }

            expected++;
        }

        if (tables.TbGamePopup.GetOrDefault(nameof(Window_ActivityRushPopup)) == null)
        {
            yield return (nameof(TbGamePopup), $"the rush's sign-up needs a row {nameof(Window_ActivityRushPopup)}");
        }
    }

    static IEnumerable<string> StageFaults(List<TbRushConfig> rows)
    {
        if (rows.Count != ActivityRush.WinLevelCount)
        {
            yield return $"the rush has {ActivityRush.WinLevelCount} stages, one row each, but the table has {rows.Count}";
        }

        for (var r = 0; r < rows.Count; r++)
        {
            var key = $"row with key {rows[r].Id}";
            if (rows[r].RandomGroup is not [var min, var max])
            {
                yield return $"{key}: field \"randomGroup\": a stage needs [least, most], not {rows[r].RandomGroup.Count} numbers";
                continue;
            }

            if (min < 0 || max > ActivityRush.NpcCount || min > max)
            {
                yield return $"{key}: field \"randomGroup\": [{min}, {max}] must lie within 0..{ActivityRush.NpcCount}, its least no more than its most";
            }

            if (r + 1 < rows.Count && rows[r + 1].RandomGroup is [var nextMin, _] && max > nextMin)
            {
                yield return $"{key}: field \"randomGroup\": its most, {max}, is above the least of the stage before it, row {rows[r + 1].Id}'s {nextMin}, so opponents would come back into the race";
            }
        }
    }

    static IEnumerable<string> PoolFaults(Tables tables)
    {
        if (tables.TbActivity.GetOrDefault(GameConst.ActivityIDRush) is not { } row) yield break;
        var rewardId = row.Reward.Count > 0 ? row.Reward[0] : ActivityRush.DefaultRewardId;
        if (tables.TbReward.GetOrDefault(rewardId) is not { } reward)
        {
            yield return $"row with key {row.Id}: field \"Reward\": the rush's prize pool {rewardId} is no row of TbReward";
        }
        else if (reward.FixedReward is not [{ ItemId: Coin }, ..])
        {
            yield return $"row with key {row.Id}: field \"Reward\": the first item of the rush's prize pool {rewardId} must be coins ({Coin}), which it shares among the finishers";
        }
    }
}
