/*
 * Checks what moves the counters and what a new day does to them. Both tests start a game, change
 * items, levels or the clock, and then compare several counters at once through Read.
 */
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;
using Quillary.Headless;
using static Quillary.Game.Meta.Counters.CounterType;

namespace Quillary.Tests.Meta.Counters;

public class CounterTests
{
    static CommonCounterManager Counters => CommonCounterManager.Instance;

    [Fact]
    public void One_change_counts_once_whatever_its_size()
    {
        using var game = Player.Start();
        ItemData.Instance.AddSingleItemWithParams(204, 3, PropChangedReason.StoreGift);
        // Listening starts after the three items are added, so that gain is not in the log.
        var announced = EventLog.Of<object>(GameEventType.CounterDataChanged);

        ItemData.Instance.ReduceItem(204, 3, PropChangedReason.Use);
        ItemData.Instance.AddSingleItemWithParams(102, 5, PropChangedReason.DailyTask);

        // Using three items and gaining five coins leave counters at 1, not at 3 or 5.
        Assert.Equal([1, 1, 1, 1, 0], Read(getStoreCoinCount_day, useGamePropCount_day, useHarmmerCount_day, use_hammer, use_wand));
        Assert.Single(announced);
        Assert.False(Counters.Add_Count(9999, 1));
    }

    [Fact]
    public void A_new_day_resets_the_daily_counters_and_counts_as_a_login()
    {
        using var game = Player.Start();
        Counters.PassLevel(3);

        // Two days on is the third day since the start, but only the second one played, hence
        // retention 3 and active days 2 below.
        game.Suspend(TimeSpan.FromDays(2));
        game.Wait(2);

        Assert.Equal([3, 0, 1], Read(finishLevelCount_total, finishLevelCount_day, loginCount_day));
        Assert.Equal((3, 2, false), (UserRecordCtrl.retentionDayCount, UserRecordCtrl.activeDayCount, UserRecordCtrl.isNewUser));
    }

    static IEnumerable<int> Read(params CounterType[] types) => types.Select(Counters.Get_Count);
}
