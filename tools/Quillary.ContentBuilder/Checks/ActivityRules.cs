/*
 * Reads the loaded tables and yields each fault as a table name with a message, lazily and without
 * changing anything. Faults is the way in: it runs the helpers one after another and adds the
 * table name for those that look for faults in a single table, while OrderFaults spans several
 * tables and names them itself. The race's length is read before the rivals are checked, because
 * their MaxLevel is measured against it. Messages name the row's key and field wherever one row is
 * to blame.
 */
using System.Globalization;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Activities;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Utilities;
using Quillary.Templates.Activities.Orders;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// The timed activities, the boat race and the orders' rounds, whose rows the game looks up by fixed ids and counts: a
/// row that is missing, a week day that no activity opens on, a live time that ends before the play, a race that no
/// rival can finish, or a round that its window cannot show leaves a feature closed, jammed or unseen without a word.
/// </summary>
internal static class ActivityRules
{
    /// <summary>The least rivals of each class that one race may draw: elites, finishers and others.</summary>
    public static readonly IReadOnlyDictionary<int, int> LeastRivals = new Dictionary<int, int> { [1] = 1, [2] = 4, [3] = 4 };

    /// <summary>The least names and faces, so that the rivals of two races in a row need not repeat.</summary>
    public const int LeastNames = 8;

    /// <summary>
    /// The key in TbGlobal under which the race's number of steps is stored as text.
    /// </summary>
    const string RaceLength = "ActivityDuckRaceMaxLevelNum";

    /// <summary>
    /// Id and type are checked as a pair, since a row may exist under the right id and still run
    /// another activity.
    /// </summary>
    static readonly (int Id, ActivityType Type)[] FixedRows =
        [(1, ActivityType.Boat), (2, ActivityType.Rush), (3, ActivityType.Order), (4, ActivityType.ColorWar)];

    /// <summary>The faults, each with the table it lies in.</summary>
    public static IEnumerable<(string Table, string Message)> Faults(Tables tables)
    {
        foreach (var fault in ScheduleFaults(tables)) yield return (nameof(TbActivity), fault);
        // An unreadable length comes back as 0 and is reported once here. The rivals are still
        // checked against that 0, so class 3 rows with a MaxLevel of 0 or more are then reported
        // as well.
        var length = RaceLengthOf(tables);
        if (length < 1) yield return (nameof(TbGlobal), $"row with key {RaceLength}: the boat race needs a length of at least 1 step, not {length}");
        foreach (var fault in RivalFaults(tables, length)) yield return (nameof(TbDuckRaceNpc), fault);
        foreach (var fault in NameFaults(tables)) yield return (nameof(TbNpcInfo), fault);
        if (tables.TbGamePopup.GetOrDefault(nameof(ActivityBoatNoticeWindow)) == null)
        {
            yield return (nameof(TbGamePopup), $"the boat race's sign-up needs a row {nameof(ActivityBoatNoticeWindow)}");
        }

        foreach (var fault in OrderFaults(tables)) yield return fault;
    }

    /// <summary>
    /// The orders' rounds are the order levels' groups, numbered from 1, since a round's number is also its coins'
    /// multiplier; each has a slip in the window, which shows its prize.
    /// </summary>
    static IEnumerable<(string Table, string Message)> OrderFaults(Tables tables)
    {
        if (tables.TbGamePopup.GetOrDefault(nameof(Window_ActivityOrderSignupPopupView)) == null)
        {
            yield return (nameof(TbGamePopup), $"the orders' sign-up needs a row {nameof(Window_ActivityOrderSignupPopupView)}");
        }

        // Many levels share a round, so only the distinct group numbers count.
        var rounds = tables.TbLevel.DataList.Where(level => level.Type == LevelType.ActivityOrder).Select(level => level.LevelOrderGroup).Distinct().Order().ToList();
        // As many distinct numbers as there are rounds must be exactly 1 to that count, or one of
        // these is missing. Groups 1, 2 and 4 make three rounds, so 1 to 3 is expected and round 3
        // is reported. Without order levels the range is empty and nothing is.
        foreach (var missing in Enumerable.Range(1, rounds.Count).Except(rounds).Take(1))
        {
            yield return (nameof(TbLevel), $"the order levels' rounds must run from 1 without a gap, but round {missing} has no level");
        }

        if (rounds.Count > OrderRoundSlips.Count)
        {
            yield return (nameof(TbLevel), $"the order levels have {rounds.Count} rounds, but the orders' window has slips for {OrderRoundSlips.Count}");
        }

        // Without an order row of the right type there are no prizes to compare with the slips.
        if (tables.TbActivity.GetOrDefault(GameConst.ActivityIDOrder) is not { ActivityType: ActivityType.Order } row) yield break;
        // Positions count from 0 and rounds from 1. Rewards beyond the last slip are left out, as
        // there is no slip to ask how many items it shows.
        foreach (var (position, rewardId) in row.Reward.Index().Take(OrderRoundSlips.Count))
        {
            var field = $"row with key {row.Id}: field \"Reward\": the prize of round {position + 1}, {rewardId},";
            if (tables.TbReward.GetOrDefault(rewardId) is not { } reward)
            {
                yield return (nameof(TbActivity), $"{field} is no row of TbReward");
                continue;
            }

            // The most entries that the prize can pay: the fixed ones and those of the largest
            // random group. Two fixed rewards with random groups of 1 and 3 make 5. The default of
            // 0 is needed because Max throws on a reward without random groups.
            var items = reward.FixedReward.Count + reward.RandomReward.Select(group => group.Rewards.Count).DefaultIfEmpty(0).Max();
            var shown = OrderRoundSlips.ItemsShown(position);
            if (items > shown) yield return (nameof(TbActivity), $"{field} pays {items} items, but its slip shows {shown}");
        }
    }

    /// <summary>
    /// A missing row, a missing text and an unreadable one all give 0. A negative number is
    /// returned as it stands, which is why the caller tests for less than 1.
    /// </summary>
    static int RaceLengthOf(Tables tables) =>
        int.TryParse(tables.TbGlobal.GetOrDefault(RaceLength)?.Str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var length) ? length : 0;

    static IEnumerable<string> ScheduleFaults(Tables tables)
    {
        foreach (var (id, type) in FixedRows)
        {
            var row = tables.TbActivity.GetOrDefault(id);
            if (row == null) yield return $"the {type} activity needs its row with key {id}";
            else if (row.ActivityType != type) yield return $"row with key {id}: field \"ActivityType\": the row of this id runs the {type} activity, not {row.ActivityType}";
        }

        // The number of rounds, which is also the number of rewards that the order activity must
        // list.
        var orderGroups = tables.TbLevel.DataList.Where(level => level.Type == LevelType.ActivityOrder).Select(level => level.LevelOrderGroup).Distinct().Count();
        foreach (var row in tables.TbActivity.DataList)
        {
            var key = $"row with key {row.Id}";
            foreach (var day in row.StartWeekTime.Where(day => day is < 1 or > 7)) yield return $"{key}: field \"StartWeekTime\": {day} is no week day (1 Monday to 7 Sunday)";
            if (row.MaxLiveTime < 24) yield return $"{key}: field \"MaxLiveTime\": {row.MaxLiveTime} hours is less than a day, so the activity would close on the day it opens";
            // Equal times are refused too: 48 hours of play with a MaxLiveTime of 48 would leave
            // no time for the result.
            if (row.MaxLiveTime <= row.Duration) yield return $"{key}: field \"MaxLiveTime\": {row.MaxLiveTime} hours leaves no time after {row.Duration} hours of play to see the result";
            if (row.Duration < 1) yield return $"{key}: field \"Duration\": the activity needs at least an hour of play";

            // Null means that no count is asked for, as with other activity types, or with the
            // orders while no order level exists. Three order rounds ask for three rewards.
            var rewards = row.ActivityType switch
            {
                ActivityType.Boat or ActivityType.ColorWar => 3,
                ActivityType.Order when orderGroups > 0 => orderGroups,
                ActivityType.Rush => 1,
                _ => (int?)null,
            };
            if (rewards is { } wanted && row.Reward.Count != wanted) yield return $"{key}: field \"Reward\": the {row.ActivityType} activity pays {wanted} rewards, not {row.Reward.Count}";
            if (row.ActivityType == ActivityType.ColorWar && row.TicketId != 305) yield return $"{key}: field \"TicketId\": the colour war's ticket is item 305";
        }

        // The days of all rows are pooled, so one activity is enough to cover a day. Rows that
        // open on 1 and 3 and on 5 leave 2, 4, 6 and 7 to be reported.
        var open = tables.TbActivity.DataList.SelectMany(row => row.StartWeekTime).ToHashSet();
        foreach (var day in Enumerable.Range(1, 7).Where(day => !open.Contains(day))) yield return $"no activity opens on week day {day}";
    }

    static IEnumerable<string> RivalFaults(Tables tables, int length)
    {
        var rows = tables.TbDuckRaceNpc.DataList;
        foreach (var row in rows)
        {
            var key = $"row with key {row.Id}";
            // The keys of LeastRivals double as the list of known classes, so a new class has to
            // be entered there as well as in the tests below.
            if (!LeastRivals.ContainsKey(row.Type)) yield return $"{key}: field \"Type\": {row.Type} is no class of rival (1 elite, 2 finisher, 3 other)";
            // Speed is the time for a step, so a higher number means a slower rival.
            if (row.Speed < 1) yield return $"{key}: field \"Speed\": a rival needs at least a minute for each step";
            if (row.Type is 1 or 2 && row.MaxLevel < length) yield return $"{key}: field \"MaxLevel\": an elite or finisher must reach the end of the race, {length} steps";
            // The opposite of the rule above: in a race of 10 steps an elite or finisher needs a
            // MaxLevel of 10 or more, while class 3 may have 9 at most.
            if (row.Type == 3 && row.MaxLevel >= length) yield return $"{key}: field \"MaxLevel\": a rival of class 3 must stop short of the end of the race, {length} steps";
        }

        // Counted over the whole table rather than row by row, so a class without a single row is
        // reported too.
        foreach (var (type, least) in LeastRivals)
        {
            var count = rows.Count(row => row.Type == type);
            if (count < least) yield return $"a race may draw {least} rivals of class {type}, but the table has {count}";
        }
    }

    static IEnumerable<string> NameFaults(Tables tables)
    {
        var rows = tables.TbNpcInfo.DataList;
        if (rows.Count < LeastNames) yield return $"the rivals need at least {LeastNames} names and faces, but the table has {rows.Count}";
        foreach (var row in rows.Where(row => string.IsNullOrWhiteSpace(row.Name))) yield return $"row with key {row.Id}: field \"Name\": a rival needs a name";
    }
}
