using System.Text.Json;
using Quillary.Framework.Tools;
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Player;
using Quillary.Game.Unlocks;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Activities;

public class ActivityFrameworkTests
{
    const int Boat = 1;

    /// <summary>Monday 4 March 2030, noon, local time.</summary>
    static DateTimeOffset Monday => PlayerOptions.DefaultStartTime;

    static ActivityBase? Live(int id = Boat) => ActivityMgr.Instance.GetActivityById(id);

    static long Midnight(DateTimeOffset day) => new DateTimeOffset(day.Date, day.Offset).ToUnixTimeSeconds();

    /// <summary>The game lies closed for a while, then runs until the activities' next whole-minute check.</summary>
    internal static void Later(Player game, TimeSpan time)
    {
        game.Suspend(time);
        game.Wait(61);
    }

    internal static void CloseRace(Player game)
    {
        ActivityBoatMainWindow.HideView();
        ActivityBoatGuideWindow.HideView();
        game.Wait(1);
    }

    /// <summary>
    /// Wins the running level, claims its coins and waits at home for an activity's sign-up. The endless treasures,
    /// which take their turn among the pop-ups on the way home, have had it at this level; the pop-ups of the other
    /// groups that come first, an award's celebration, the rating and the offer to remove the ads, are sent away.
    /// </summary>
    internal static void WinAndWaitForSignUp<T>(Player game) where T : BaseWindow
    {
        UserData.Instance.AddPopupShowLevel("Window_Endless");
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        game.WaitUntil(() =>
        {
            if (UIManager.Instance.IsWindowShown<Window_AchievementTip>() || UIManager.Instance.IsWindowShown<Window_RateUs>()
                || UIManager.Instance.IsWindowShown<Window_RemoveAd>()) game.PressBack();
            return UIManager.Instance.IsWindowShown<T>();
        }, limit: 40);
    }

    /// <summary>Moves the player on to a level, as wins would, and lets the unlock rules see it.</summary>
    internal static void Reach(int level)
    {
        Skip(level - UserData.Instance.GetCurrentShowLevelNum());
        SystemOpenCtrl.Instance.TotalCheck();
    }

    /// <summary>Moves the player on by some levels without a word to anyone, as a copy from elsewhere would.</summary>
    internal static void Skip(int levels)
    {
        for (var i = 0; i < levels; i++) UserData.Instance.Move2NextLevel();
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, levels);
    }

    /// <summary>As if the next level had been won.</summary>
    internal static void Win()
    {
        Skip(1);
        GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
    }

    [Fact]
    public void An_activity_opens_on_its_week_day_from_its_level_on_and_its_day_runs_from_local_midnight()
    {
        using var game = Player.Start(new() { Level = 20 });
        Assert.Null(Live());

        Reach(22);

        var race = Live();
        Assert.NotNull(race);
        Assert.Equal(Midnight(Monday), race.GetStartTimeStamp);
        Assert.Equal(Midnight(Monday) + 48 * 3600, race.GetGameEndTimeStamp);
        Assert.Equal((ActivityState.GameRunning, ActivityPlayerState.Init), (race.GetActivityState, race.GetPlayerState));
        Assert.True(ActivityMgr.Instance.CanShowEntrance(Boat));
        Assert.True(ActivityMgr.Instance.CanShowEntranceRedDot(Boat));

        // The orders open on Tuesdays, and only from their own level on.
        Assert.Null(Live(3));
    }

    [Fact]
    public void The_play_time_ends_the_result_waits_for_the_player_and_the_close_reopens_it_on_its_next_week_day()
    {
        using var game = Player.Start(new() { Level = 24 });
        var first = Live()!;
        first.Play();
        CloseRace(game);

        // Monday noon to Wednesday just after midnight: the play is over, the player is asked to come and see.
        Later(game, TimeSpan.FromHours(36));
        Assert.Same(first, Live());
        Assert.Equal((ActivityState.GameEnd, ActivityPlayerState.Confirm), (first.GetActivityState, first.GetPlayerState));
        Assert.True(ActivityMgr.Instance.CanShowEntrance(Boat));
        Assert.False(ActivityMgr.Instance.CanShowEntranceRedDot(Boat));

        // Thursday is one of its days, so the close at 72 hours opens a fresh one in the same check.
        Later(game, TimeSpan.FromHours(24));
        var second = Live()!;
        Assert.NotSame(first, second);
        Assert.Equal(ActivityPlayerState.End, first.GetPlayerState);
        Assert.Equal(ActivityState.End, first.GetActivityState);
        Assert.Equal(Midnight(Monday.AddDays(3)), second.GetStartTimeStamp);
        Assert.Equal((0, 1), (second.ActivityData.PlayCount, second.ArchiveData.GlobalPlayCount));

        // Sunday is not, so it stays away until Monday.
        Later(game, TimeSpan.FromHours(72));
        Assert.Null(Live());
        Assert.False(ActivityMgr.Instance.CanShowEntrance(Boat));
        Later(game, TimeSpan.FromHours(24));
        Assert.Equal(Midnight(Monday.AddDays(7)), Live()!.GetStartTimeStamp);
    }

    [Fact]
    public void A_result_that_the_player_does_not_come_to_see_is_settled_once_its_minutes_are_over()
    {
        using var game = Player.Start(new() { Level = 24 });
        var race = Live()!;
        race.Play();
        CloseRace(game);

        Later(game, TimeSpan.FromHours(36));
        Assert.Equal(ActivityPlayerState.Confirm, race.GetPlayerState);
        Later(game, TimeSpan.FromMinutes(race.Config!.PlayerConfirmDuration));

        Assert.Equal((ActivityState.GameEnd, ActivityPlayerState.End), (race.GetActivityState, race.GetPlayerState));
        Assert.False(ActivityMgr.Instance.CanShowEntrance(Boat));
    }

    [Fact]
    public void A_live_time_under_a_day_ends_the_check_and_keeps_the_activity_away_for_the_rest_of_the_day()
    {
        using var game = Player.Start(new() { Level = 20, StartTime = Monday.AddHours(-6) });
        TestTables.Replace("TbActivity", """{"id":1,"ActivityType":0,"Reward":[1101,1102,1103],"StartLevel":22,"StartWeekTime":[1,2,3,4,5,6,7],"Duration":6,"MaxLiveTime":12,"PlayerConfirmDuration":60,"Name":"short","TicketId":null,"TicketNum":0}""");
        Reach(22);
        Assert.NotNull(Live());

        Later(game, TimeSpan.FromHours(7));

        Assert.Null(Live());
        Assert.Single(ActivityMgr.Instance.ArchiveData.ActivityList, archive => archive.Id == Boat);
    }

    [Fact]
    public void The_record_survives_a_restart_with_each_activity_record_as_text_inside_it()
    {
        using var save = new SavedGame();
        FreshContext.Run(StartARaceAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = Monday.AddHours(3) });
        var race = ActivityMgr.GetActivityBoatInstance()!;
        Assert.Equal((ActivityState.GameRunning, ActivityPlayerState.Running, 1), (race.GetActivityState, race.GetPlayerState, race.ActivityData.PlayCount));
        Assert.Equal(5, race.GetCharacterList().Count);
        Assert.False(race.SaveData.isFirstOpenActivityUI);

        using var record = JsonDocument.Parse(ActivityProxy.Instance.Serialize());
        var archive = record.RootElement.GetProperty("ActivityList")[0];
        var state = archive.GetProperty("ActivityData");
        Assert.Equal(JsonValueKind.Number, state.GetProperty("State").ValueKind);
        Assert.Equal(JsonValueKind.String, state.GetProperty("Data").ValueKind);
        Assert.Equal(5, JsonDocument.Parse(state.GetProperty("Data").GetString()!).RootElement.GetProperty("Characters").GetArrayLength());
    }

    [Fact]
    public void Player_data_replaced_from_the_cloud_drops_the_live_activities_and_leaves_the_old_ones_deaf()
    {
        using var game = Player.Start(new() { Level = 24 });
        var old = ActivityMgr.GetActivityBoatInstance()!;
        old.Play();
        CloseRace(game);

        // The save is written before a cloud copy replaces it, and the copy here is that save.
        ActivityProxy.Instance.Serialize();
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
        var rebuilt = ActivityMgr.GetActivityBoatInstance()!;
        Assert.NotSame(old, rebuilt);

        // Enough levels for the whole race, then one more win: only the live race may note the finish.
        Skip(ActivityBoat.ActivityBoatMaxLevelNum);
        GameEventManager.SendEvent(GameEventType.LevelMainSuccess);

        Assert.Equal(0, old.SaveData.finishTotalLevelTimeStamp);
        Assert.Equal(DataHelper.GetTimeTick(), rebuilt.SaveData.finishTotalLevelTimeStamp);
    }

    [Fact]
    public void The_home_icon_invites_then_counts_down_then_calls_to_the_result()
    {
        using var game = Player.Start(new() { Level = 24 });
        var icon = game.WaitFor<AlertWindowActivityBoat>();
        game.Wait(1);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal((true, true, false, false), (icon.goRedDot.ActiveSelf, icon.goTip.ActiveSelf, icon.goFinishTip.ActiveSelf, icon.countDown.SceneObject.ActiveSelf));

        game.Click(icon.btn_main);
        game.WaitFor<ActivityBoatMainWindow>();
        game.Wait(3);
        game.PressBack();
        game.PressBack();
        game.Wait(1);
        Assert.Equal((false, false, true), (icon.goRedDot.ActiveSelf, icon.goTip.ActiveSelf, icon.countDown.SceneObject.ActiveSelf));
        Assert.Equal("1d 11h", icon.countDown.t2dTime.Text);

        Later(game, TimeSpan.FromHours(36));
        Assert.Equal((true, false, false), (icon.goFinishTip.ActiveSelf, icon.goTip.ActiveSelf, icon.countDown.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_count_down_whose_end_has_passed_shows_zero_and_stops_ticking()
    {
        using var game = Player.Start(new() { Level = 24 });
        var countDown = game.WaitFor<AlertWindowActivityBoat>().countDown;

        countDown.ShowByEndTime(DataHelper.GetTimeTick() - 60);
        Assert.Equal(0, countDown.Duration);
        game.Wait(0.6);

        Assert.False(countDown.IsRunning);
        Assert.Equal(StaticTool.GetTimeShowStr(0), countDown.t2dTime.Text);
    }

    [Fact]
    public void Only_the_colour_war_sells_tickets_through_the_activities()
    {
        using var game = Player.Start(new() { Level = 24 });
        var before = ItemData.Instance.GetItemCount(GameConst.ID_ColorWarToken);

        Assert.False(ActivityMgr.Instance.PayFinished(Boat, null));
        Assert.True(ActivityMgr.Instance.PayFinished(GameConst.ActivityIDColorWar, null));

        Assert.Equal(before + 15, ItemData.Instance.GetItemCount(GameConst.ID_ColorWarToken));
    }

    static void StartARaceAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 24 });
        ActivityMgr.GetActivityBoatInstance()!.Play();
        game.Wait(3);
    }
}
