/*
 * Checks the rules of the boat race: how fast the rivals swim, who takes a place, when a place is
 * paid and when a lost race can be raced again. A test usually starts a race, gives the rivals
 * known rows of the opponents' table and lets time pass with the game closed. Steps follow from
 * the time since the start, so no frames need to run for a rival to move. The player's duck moves
 * by levels instead, and needs a recorded finish time besides to take a place. Results are read
 * from the race's data, the coins and the analytics entries.
 */
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Items;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Activities.ActivityFrameworkTests;

namespace Quillary.Tests.Activities.BoatRace;

public class BoatRaceTests
{
    const int Coin = 102;

    /// <summary>
    /// Looked up anew at each use, so after a close has reopened the activity it gives the new race
    /// and no longer the old one.
    /// </summary>
    static ActivityBoat Race => ActivityMgr.GetActivityBoatInstance()!;

    static ActivityBoat.CharacterData You => Race.GetUserPlayData()!;

    /// <summary>
    /// The query runs again at each use but filters by type alone, so changing a rival's row while
    /// looping over it leaves the set as it is.
    /// </summary>
    static IEnumerable<ActivityBoat.CharacterData> Rivals => Race.GetCharacterList().Where(duck => duck.Type == ActivityBoat.CharacterType.Npc);

    /// <summary>Starts a race and gives its rivals these rows of the opponents' table, lane by lane.</summary>
    static void StartAgainst(Player game, params int[] rows)
    {
        Race.Play();
        CloseRace(game);
        var queue = new Queue<int>(rows);
        // Dequeue throws on an empty queue, so a caller has to pass at least four rows, one for
        // each rival.
        foreach (var rival in Rivals) rival.NpcConfigId = queue.Dequeue();
    }

    /// <summary>
    /// The ratio is 1 up to level 60, grows by 0.01 a level and stops at 2 from level 160 on. A
    /// step takes the row's 10 minutes times the ratio, cut to whole minutes: level 159 gives 19.9,
    /// so 19.
    /// </summary>
    [Theory]
    [InlineData(59, 1f, 10)]
    [InlineData(60, 1f, 10)]
    [InlineData(110, 1.5f, 15)]
    [InlineData(159, 1.99f, 19)]
    [InlineData(160, 2f, 20)]
    [InlineData(400, 2f, 20)]
    public void Rivals_of_a_stronger_player_take_longer_over_each_step(int level, float ratio, int minutes)
    {
        using var game = Player.Start(new() { Level = 24 });
        TestTables.Replace("TbDuckRaceNpc", """{"id":1,"Type":2,"MaxLevel":10,"Speed":10}""");
        Race.Play();
        CloseRace(game);
        // The ratio goes by the level noted at the start of the race, so writing it here spares
        // winning all those levels.
        Race.SaveData.startPlayUserLevel = level;
        foreach (var rival in Rivals) rival.NpcConfigId = 1;
        var lane = Rivals.First().Index;

        Assert.Equal(ratio, Race.GetNpcAdjustRatio(), 0.0001f);
        var started = Race.GetStartPlayTimeStamp;
        // Stops five seconds short of the first step, counting the seconds already gone since the
        // start. The ten seconds that follow end five seconds past it, so the pair pins the step
        // to its minute.
        game.Suspend(TimeSpan.FromMinutes(minutes) - TimeSpan.FromSeconds(DataHelper.GetTimeTick() - started + 5));
        Assert.Equal(0, Race.GetCharacterNewProgress(lane));
        game.Suspend(TimeSpan.FromSeconds(10));
        Assert.Equal(1, Race.GetCharacterNewProgress(lane));
    }

    [Fact]
    public void Rivals_swim_on_while_the_game_is_closed_and_stop_at_their_row_or_the_end_of_play()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 21, 15, 21, 15);
        var (shortOne, slow) = (Rivals.First(rival => rival.NpcConfigId == 21).Index, Rivals.First(rival => rival.NpcConfigId == 15).Index);

        game.Suspend(TimeSpan.FromHours(5));
        // Five hours are 300 minutes: three steps at the 100 minutes of row 21, one at the 280 of
        // row 15.
        Assert.Equal((3, 1), (Race.GetCharacterNewProgress(shortOne), Race.GetCharacterNewProgress(slow)));

        // Long past the end of play, which came 36 hours after the start: 2160 minutes at 280 a step.
        game.Suspend(TimeSpan.FromHours(60));
        // Row 21 goes no further than 5 steps. Row 15 gets 2160 / 280 = 7 whole steps; counted
        // over all 65 hours it would have had time for 13 and have finished.
        Assert.Equal((5, 7), (Race.GetCharacterNewProgress(shortOne), Race.GetCharacterNewProgress(slow)));
        Assert.Equal(0, Race.GetRank(shortOne));
    }

    [Fact]
    public void Ducks_that_finish_in_the_same_second_take_their_places_in_lane_order()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 1, 21, 22, 23);
        game.Suspend(TimeSpan.FromHours(12));
        var elite = Rivals.First(rival => rival.NpcConfigId == 1);
        // Skip sends no win event, so the race notes no finish time and the next line can set one
        // to the second.
        Skip(ActivityBoat.ActivityBoatMaxLevelNum);
        // Row 1 needs 50 minutes a step, so its tenth step falls 500 minutes after the start, well
        // inside the 12 hours. The player gets that same second.
        Race.SaveData.finishTotalLevelTimeStamp = Race.GetStartPlayTimeStamp + 10 * 50 * 60;

        // The player's lane is not fixed, so the expected order is worked out from the two lane
        // numbers.
        var (first, second) = You.Index < elite.Index ? (You.Index, elite.Index) : (elite.Index, You.Index);
        Assert.Equal((1, 2), (Race.GetRank(first), Race.GetRank(second)));
        Assert.Equal(1, Race.GetProgressRank(first, useRealRank: true));
    }

    [Fact]
    public void A_duck_with_no_finish_on_record_takes_no_place_even_against_rivals_that_never_finish()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 21, 22, 23, 24);

        // Levels that came from elsewhere, not won in the race.
        Skip(ActivityBoat.ActivityBoatMaxLevelNum);
        // The steps come from the level number and reach the finish, while the place needs the
        // finish time that only a win event records.
        Assert.Equal(ActivityBoat.ActivityBoatMaxLevelNum, Race.GetCharacterNewProgress(You.Index));
        Assert.Equal(0, Race.GetRank(You.Index));
        Assert.False(Race.CanGetSettleReward);

        Win();
        Assert.Equal(1, Race.GetRank(You.Index));
    }

    [Fact]
    public void Levels_won_after_the_play_time_move_the_duck_no_further_and_win_no_place()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 21, 22, 23, 24);
        for (var win = 0; win < ActivityBoat.ActivityBoatMaxLevelNum - 1; win++) Win();

        // Into Wednesday, without the minute's check: the win itself comes first.
        game.Suspend(TimeSpan.FromHours(36));
        // The race has not yet been told that its play is over, so this win has to be turned down
        // by the time itself. The later one comes when the state has already changed.
        Win();
        // With no time to skip this only waits 61 seconds, enough for the minute's check to run.
        Later(game, TimeSpan.Zero);
        Win();

        Assert.Equal(ActivityPlayerState.Confirm, Race.GetPlayerState);
        Assert.Equal(ActivityBoat.ActivityBoatMaxLevelNum - 1, Race.GetCharacterNewProgress(You.Index));
        Assert.Equal((0L, 0), (Race.SaveData.finishTotalLevelTimeStamp, Race.GetRank(You.Index)));

        var coins = ItemData.Instance.GetItemCount(Coin);
        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        game.Wait(3);
        Assert.Equal(ActivityPlayerState.End, Race.GetPlayerState);
        Assert.Equal(coins, ItemData.Instance.GetItemCount(Coin));
        // The object of a lost race is the number of steps reached, here nine of ten.
        Assert.Contains(Player.Analytics("act_duckrace"), entry => entry["e_action"] == "lose" && entry["e_object"] == "9");
    }

    [Fact]
    public void A_place_won_in_the_play_time_is_paid_once_the_race_window_has_shown_the_swim()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 21, 22, 23, 24);
        for (var win = 0; win < ActivityBoat.ActivityBoatMaxLevelNum; win++) Win();
        // Reaching the finish leaves the race running; it ends once the window has shown the
        // ducks' swim.
        Assert.Equal(ActivityPlayerState.Running, Race.GetPlayerState);
        var coins = ItemData.Instance.GetItemCount(Coin);

        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        game.WaitUntil(() => Race.GetPlayerState == ActivityPlayerState.End, limit: 10);
        game.ClaimReward();
        game.Wait(2);

        Assert.Equal(coins + 600, ItemData.Instance.GetItemCount(Coin));
        Assert.Contains(Player.Analytics("act_duckrace"), entry => entry["e_action"] == "success" && entry["e_object"] == "finish_1");
        Assert.Equal(ActivityBoatMainWindow.State.PlayerEnd, game.WaitFor<ActivityBoatMainWindow>().ViewState);
    }

    [Fact]
    public void A_race_lost_to_three_rivals_can_be_raced_again_against_a_new_field_of_only_plain_rivals_from_the_third_on()
    {
        using var game = Player.Start(new() { Level = 24 });
        Race.Play();
        CloseRace(game);
        Assert.Equal(4, Rivals.Count());
        Assert.DoesNotContain(Rivals, rival => TableHelper.Configs.TbDuckRaceNpc.GetOrDefault(rival.NpcConfigId)!.Type == 1);
        var rows = new Queue<int>([1, 2, 11, 12]);
        // These rows let three rivals finish within the 31 hours, so no place is left for the
        // player, who has one step.
        foreach (var rival in Rivals) rival.NpcConfigId = rows.Dequeue();
        Win();
        // Monday noon plus 31 hours is Tuesday evening, five hours before the play ends, so
        // another race may still start.
        game.Suspend(TimeSpan.FromHours(31));

        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        var retry = game.WaitFor<ActivityBoatRetryWindow>(limit: 10);
        Assert.Equal(ActivityPlayerState.Fail, Race.GetPlayerState);
        Assert.True(Race.IsCurrentGameEndInShow);

        game.Wait(1);
        game.Click(retry.btnRetry);
        game.Wait(1);
        Assert.Equal((ActivityPlayerState.Running, 2), (Race.GetPlayerState, Race.ActivityData.PlayCount));
        Assert.False(Race.IsCurrentGameEndInShow);
        Assert.Equal(ActivityBoatMainWindow.State.Begin, game.WaitFor<ActivityBoatMainWindow>().ViewState);
        Assert.All(Race.GetCharacterList(), duck => Assert.Equal(0, duck.OldProgress));

        // Called directly, this starts the third race without losing the second one first.
        Race.RePlay();
        Assert.All(Rivals, rival => Assert.Equal(3, TableHelper.Configs.TbDuckRaceNpc.GetOrDefault(rival.NpcConfigId)!.Type));
    }

    [Fact]
    public void A_try_again_left_open_past_the_end_of_play_starts_no_race_and_reports_none()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 1, 2, 11, 12);
        game.Suspend(TimeSpan.FromHours(31));
        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        var retry = game.WaitFor<ActivityBoatRetryWindow>(limit: 10);
        game.Wait(1);

        // The 31 hours and these 6 pass the 36 that the play lasts from noon on, while the window
        // stays open.
        Later(game, TimeSpan.FromHours(6));
        Assert.Equal(ActivityPlayerState.Confirm, Race.GetPlayerState);
        game.Click(retry.btnRetry);
        game.Wait(1);

        Assert.Equal((ActivityPlayerState.Confirm, 1), (Race.GetPlayerState, Race.ActivityData.PlayCount));
        Assert.DoesNotContain(Player.Analytics("act_duckrace"), entry => entry["e_action"] == "try_again");
        Assert.False(retry.IsShown);
    }

    [Fact]
    public void Rivals_swim_on_across_a_restart_and_the_race_window_swims_them_from_where_they_were_seen()
    {
        using var save = new SavedGame();
        FreshContext.Run(StartAgainstSlowRivalsAndQuit, save.Folder);

        // Over five hours after the start, at 100 minutes a step.
        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddHours(5.2) });
        // 5.2 hours are 312 minutes, so three steps. The seen steps are still 0, because no window
        // has shown the swim.
        Assert.All(Rivals, rival => Assert.Equal((3, 0), (Race.GetCharacterNewProgress(rival.Index), rival.OldProgress)));

        // On a race already running, Play brings up its window and starts no new race.
        Race.Play();
        game.Wait(5);

        Assert.All(Rivals, rival => Assert.Equal(3, rival.OldProgress));
        Assert.Equal(ActivityPlayerState.Running, Race.GetPlayerState);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_result_the_player_never_comes_to_see_is_settled_without_the_window_and_paid_only_for_a_place(bool race, bool paid)
    {
        using var game = Player.Start(new() { Level = 24 });
        if (race)
        {
            StartAgainst(game, 21, 22, 23, 24);
            for (var win = 0; win < ActivityBoat.ActivityBoatMaxLevelNum; win++) Win();
        }

        // Past the end of play, then past the minutes to see the result, or, for a player who never raced, past the close.
        var instance = Race;
        Later(game, TimeSpan.FromHours(36));
        Later(game, race ? TimeSpan.FromMinutes(instance.Config!.PlayerConfirmDuration) : TimeSpan.FromHours(24));

        Assert.Equal(ActivityPlayerState.End, instance.GetPlayerState);
        var payments = Player.Analytics("act_duckrace").Where(entry => entry["e_action"] == "get_reward").ToList();
        Assert.Equal(paid, payments.Exists(entry => entry["e_object"] == $"{instance.GetRewardId(0, 0)}"));
        Assert.Equal(paid ? 1 : 0, payments.Count);
    }

    [Fact]
    public void A_saved_race_whose_rival_row_is_gone_gets_another_rival_and_a_shorter_race_clips_its_steps()
    {
        using var game = Player.Start(new() { Level = 24 });
        StartAgainst(game, 11, 12, 13, 14);
        // More steps than the race has, as in a save from a longer race.
        foreach (var duck in Race.GetCharacterList()) duck.OldProgress = 12;
        Rivals.First().NpcConfigId = 999;

        Race.Try2FixData();

        Assert.All(Race.GetCharacterList(), duck => Assert.InRange(duck.OldProgress, 0, ActivityBoat.ActivityBoatMaxLevelNum));
        Assert.NotNull(TableHelper.Configs.TbDuckRaceNpc.GetOrDefault(Rivals.First().NpcConfigId));
        // The rival with a new row starts from 0 seen steps instead of keeping a clipped number.
        Assert.Equal(0, Rivals.First().OldProgress);
    }

    static void StartAgainstSlowRivalsAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 24 });
        StartAgainst(game, 21, 21, 21, 21);
        // The rows were written straight into the race's data, so the save is asked for here to
        // carry them into the next session.
        ActivityMgr.Instance.Save();
        game.Wait(1);
    }
}
