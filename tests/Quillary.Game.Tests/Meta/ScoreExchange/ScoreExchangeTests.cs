/*
 * Checks the chests that fill with stars: how ScoreExchangeManager counts stars and moves from
 * chest to chest, and how the window and the home icon show it. Tests add stars through ItemData,
 * replace the chest or reward table where they need known numbers, and then gather through the
 * manager or claim in the window. The manager's record holds the real count, while ShowProxy holds
 * the count on display, so several tests compare the two. Restart tests play a first run on a save
 * folder and open it again in a second.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Home.Icons;
using Quillary.Game.Items;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.ScoreExchange;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Meta.ScoreExchange;

public class ScoreExchangeTests
{
    const int Star = 103;
    const int Hammer = 204;

    static ScoreExchangeManager Chests => ScoreExchangeManager.Instance;

    static ScoreExchangeSaveData Record => Chests.m_saveData;

    /// <summary>
    /// Adds stars as items instead of writing Record.count, so the manager has to notice them
    /// itself, and ignores them while it is closed.
    /// </summary>
    static void Stars(int count) => ItemData.Instance.AddSingleItemWithParams(Star, count, PropChangedReason.Editor);

    /// <summary>A (Normal, 10), B (Cycle, 20), C (Normal, 30), and one more Cycle chest when asked.</summary>
    static void ThreeChests(bool cycle = true) => TestTables.Replace(
        "TbScoreExchange",
        """{"id":1,"type":0,"need":10,"reward":1}""",
        $$"""{"id":2,"type":{{(cycle ? 1 : 0)}},"need":20,"reward":2}""",
        """{"id":3,"type":0,"need":30,"reward":3}""");

    [Fact]
    public void Chests_keep_the_surplus_and_only_the_cycle_chest_comes_back()
    {
        using var game = Player.Start(new() { Level = 13 });
        ThreeChests();
        Record.id = 1;
        Stars(45);

        Assert.True(Chests.RealGatherReward(null));
        // Of 45 stars the first chest takes 10, which leaves 35 towards the second chest's 20.
        // That one leaves 15, and 15 more fill the third chest exactly.
        Assert.Equal((2, 35, 20), Chests.GetScoreExchangeInfo());
        Assert.True(Chests.RealGatherReward(null));
        Stars(15);
        Assert.True(Chests.RealGatherReward(null));
        // After the last chest the record returns to the cycle chest and not to the first.
        Assert.Equal((2, 0), (Record.id, Record.count));

        for (var round = 2; round <= 4; round++)
        {
            // The result is the number of the coming opening, one more than the times already
            // opened: chest 2 has been opened once when round 2 starts. For the same reason chest
            // 1, opened once, gives 2 at the end.
            Assert.Equal(round, Chests.CalcIdHaveExchangeCount(2));
            Stars(20);
            Assert.True(Chests.RealGatherReward(null));
            Assert.Equal(2, Record.id);
        }

        Assert.False(Chests.RealGatherReward(null));
        Assert.Equal([1, 2, 3, 2, 2, 2], Record.haveExchangeList_record);
        Assert.Equal(2, Chests.CalcIdHaveExchangeCount(1));
    }

    [Fact]
    public void The_last_chest_of_a_table_without_cycle_chests_is_granted_and_opens_again_when_full()
    {
        using var game = Player.Start(new() { Level = 13 });
        ThreeChests(cycle: false);
        Record.id = 3;
        // Sets the record as if the first two chests had been opened, so that the test begins at
        // the last one.
        Record.haveExchangeList = [1, 2];
        Stars(30);
        var coins = ItemData.Instance.GetItemCount(102);

        Assert.True(Chests.RealGatherReward(null));
        // With no cycle chest to return to, the record stays on the last chest and only its count
        // is cleared.
        Assert.Equal((3, 0), (Record.id, Record.count));
        Assert.False(Chests.RealGatherReward(null));
        Stars(30);
        Assert.True(Chests.CheckCanGatherReward());
        game.ClaimReward();
        game.Wait(2);
        // Counted from before the first gathering, so 50 is the total gain over both openings.
        Assert.Equal(coins + 50, ItemData.Instance.GetItemCount(102));
    }

    [Fact]
    public void Stars_count_only_while_the_chests_are_open_and_a_lost_chest_becomes_the_first()
    {
        using var game = Player.Start(new() { Level = 2 });
        Stars(25);
        Assert.Equal((0, 0, 0), Chests.GetScoreExchangeInfo());
        Assert.Equal(0, Record.count);

        // No chest has this id. Opening the chests has to notice that and fall back to the first
        // one, which needs 60 stars; the 25 stars gained earlier stay uncounted.
        Record.id = 99;
        Chests.IsOpen = true;

        Assert.Equal((1, 0, 60), Chests.GetScoreExchangeInfo());
        Stars(5);
        Assert.Equal(5, Record.count);
    }

    [Fact]
    public void A_cloud_copy_applied_while_playing_is_the_chest_that_fills_and_opens()
    {
        using var game = Player.Start(new() { Level = 13 });
        ThreeChests();
        Stars(4);

        // The copy replaces the local state and is not added to it: the 4 stars are gone and the
        // count is 25, not 29.
        Chests.OnParse("""{"id":2,"count":25,"haveExchangeList":[1],"haveExchangeList_record":[1]}""");
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);

        Assert.Equal((2, 25, 20), Chests.GetScoreExchangeInfo());
        // The event must bring the displayed count along too, or the icon would keep showing the
        // old number.
        Assert.Equal(25, ShowProxy.Instance.GetData((int)FlyItemType.Ani_ExchangeScore));
        Assert.True(Chests.RealGatherReward(null));
        // 25 stars less the 20 of chest 2 leave 5 for chest 3.
        Assert.Equal((3, 5), (Record.id, Record.count));
        Assert.Equal([1, 2], Record.haveExchangeList);
    }

    [Fact]
    public void Stars_of_a_won_level_fly_to_the_chest_whose_window_then_fills_and_pays_what_it_showed()
    {
        using var game = Player.InLevel(13);
        // A need of 5 lets one won level fill the first chest, and the 4000 of the next keeps it
        // from filling as well.
        TestTables.Replace("TbScoreExchange", """{"id":1,"type":0,"need":5,"reward":41}""", """{"id":2,"type":1,"need":4000,"reward":42}""");
        // Closing and opening runs the opening step again now that the table has been replaced.
        Chests.IsOpen = false;
        Chests.IsOpen = true;

        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();

        // Twelve wins have finished the first awards, whose celebration comes first.
        game.CloseAwardTip();
        var window = game.WaitFor<Window_ScoreExchange>(limit: 20);
        var shown = window.package.GetReward()!.rewardList.Select(item => (item.id, item.count)).ToList();
        var before = shown.Select(item => ItemData.Instance.GetItemCount(item.id)).ToList();
        Assert.False(window.btn_continue.SceneObject.ActiveSelf);
        Assert.Equal(shown.Count, window.list_reward.Count(view => view.SceneObject.ActiveSelf));
        // A full chest cannot be left by the back button, and its continue button is hidden; the
        // reward has to be claimed.
        game.PressBack();
        Assert.True(window.IsShown);

        game.ClaimReward();
        game.Wait(3);

        Assert.False(window.IsShown);
        Assert.Equal(shown.Select(item => item.count), shown.Select((item, i) => ItemData.Instance.GetItemCount(item.id) - before[i]));
        // The remembered reward is removed once paid, so it cannot be granted for a later chest.
        Assert.Null(DataHelper.GetRecordReward(nameof(ScoreExchangeManager)));
        Assert.Equal(2, Record.id);
        var icon = game.WaitFor<AlertWindow_ScoreExchange>();
        game.WaitUntil(() => icon.progress.txt_progress.Text == $"{Record.count}/4000");
    }

    [Fact]
    public void A_chest_that_is_not_full_sends_the_player_to_the_next_level()
    {
        using var game = Player.Start(new() { Level = 13 });
        game.Click(game.WaitFor<AlertWindow_ScoreExchange>().btn_main);
        var window = game.WaitFor<Window_ScoreExchange>();
        game.Wait(1);

        Assert.Equal("0/60", window.txt_progress.Text);
        game.Click(window.btn_continue);
        // Waits for both, as the chest window must be gone when the window for entering the level
        // is up.
        game.WaitUntil(() => !window.IsShown && UIManager.Instance.IsWindowShown<EnterLevelWindow>());
    }

    [Fact]
    public void The_chest_shows_the_reward_it_grants_also_after_a_restart()
    {
        using var save = new SavedGame();
        var remembered = (string)FreshContext.Run(LookAtTheChest, save.Folder)!;

        // The seed makes this run's random draws its own, so an equal reward points to the
        // remembered one and not to a repeated draw.
        using var game = Player.Start(new() { DataFolder = save.Folder, Seed = 7 });
        // Table replacements belong to a run and are not in the save folder, so the second run
        // needs the same one again.
        ManyOutcomes();
        var shown = new Reward(remembered);
        var tools = ItemData.Instance.GetItemCount(Hammer);
        Stars(60);

        var window = game.WaitFor<Window_ScoreExchange>();
        Assert.Equal(shown.Serialize(), window.package.GetReward()!.Serialize());
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(tools + shown.rewardList.Single(item => item.id == Hammer).count, ItemData.Instance.GetItemCount(Hammer));
    }

    [Fact]
    public void The_jar_on_the_chest_icon_is_empty_without_stars_and_full_only_with_a_full_chest()
    {
        using var game = Player.Start(new() { Level = 13 });
        var icon = game.WaitFor<AlertWindow_ScoreExchange>();
        game.Wait(1);
        var jar = icon.skeletonPlayer!.UIAnimPlayer!.Playback.Skeleton;
        Assert.Equal(("0/60", AlertWindow_ScoreExchange.JarSkin(0)), (icon.progress.txt_progress.Text, jar.Skin));
        Assert.Null(jar.FindBone(AlertWindow_ScoreExchange.StarsBone)!.Sprite);

        // The additions pile up to 1, 25 and 59 of 60 stars, which are expected to give jar skins
        // 1, 2 and 4.
        string[] seen = [.. new[] { 1, 24, 34 }.Select(more =>
        {
            Stars(more);
            // Brings the displayed count level with the real one, since these stars do not fly to
            // the icon.
            ShowProxy.Instance.SyncAllData();
            game.Wait(1);
            return jar.Skin;
        })];

        Assert.Equal([AlertWindow_ScoreExchange.JarSkin(1), AlertWindow_ScoreExchange.JarSkin(2), AlertWindow_ScoreExchange.JarSkin(4)], seen);
        Assert.Equal("59/60", icon.progress.txt_progress.Text);
        Assert.NotNull(jar.FindBone(AlertWindow_ScoreExchange.StarsBone)!.Sprite);
    }

    [Fact]
    public void Stars_gathered_before_a_restart_stand_on_the_chest_icon_after_it()
    {
        using var save = new SavedGame();
        FreshContext.Run(GatherStars, save.Folder, 25);

        using var game = Player.Start(new() { DataFolder = save.Folder });
        var icon = game.WaitFor<AlertWindow_ScoreExchange>();

        Assert.Equal(25, ShowProxy.Instance.GetData((int)FlyItemType.Ani_ExchangeScore));
        game.WaitUntil(() => icon.progress.txt_progress.Text == "25/60");
    }

    [Fact]
    public void No_frame_shows_the_chest_icon_with_a_count_it_does_not_have()
    {
        using var save = new SavedGame();
        FreshContext.Run(GatherStars, save.Folder, 25);

        // Uses Launch and steps frame by frame, so that the first frames with the icon are seen
        // and not skipped by waiting.
        using var game = Player.Launch(new() { DataFolder = save.Folder });
        var seen = new List<string>();
        // Ends after 60 frames with a visible icon, or after 900 in all if it never comes.
        for (var frame = 0; frame < 900 && seen.Count < 60; frame++)
        {
            game.Step();
            if (World.Find<AlertWindow_ScoreExchange>() is { SceneObject.ActiveInHierarchy: true } icon) seen.Add(icon.progress.txt_progress.Text);
        }

        // Needed because the check of all captions would pass on an empty list.
        Assert.NotEmpty(seen);
        Assert.All(seen, caption => Assert.Equal("25/60", caption));
    }

    [Fact]
    public void After_a_chest_opens_its_icon_counts_the_stars_left_against_the_next_chest()
    {
        using var game = Player.Start(new() { Level = 13 });
        ThreeChests();
        Record.id = 1;
        var icon = game.WaitFor<AlertWindow_ScoreExchange>();
        Stars(15);
        Assert.True(Chests.RealGatherReward(null));

        game.Wait(1);
        // 15 stars less the first chest's 10 leave 5, and the icon must already name the second
        // chest's need of 20.
        Assert.Equal("5/20", icon.progress.txt_progress.Text);
    }

    /// <summary>
    /// First run of the restart tests: the game is disposed on return, before the second run opens
    /// the same folder. The null result only serves FreshContext.Run.
    /// </summary>
    static object? GatherStars(string folder, int count)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 13 });
        Stars(count);
        return null;
    }

    static string LookAtTheChest(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 13 });
        ManyOutcomes();
        Window_ScoreExchange.ShowView();
        game.WaitFor<Window_ScoreExchange>();
        game.Wait(1);
        // Looking at the chest is enough to draw and record its reward, though it is not full. The
        // reward leaves this run as text and is rebuilt from it in the next.
        return DataHelper.GetRecordReward(nameof(ScoreExchangeManager))!.Serialize();
    }

    /// <summary>The first chest's reward, with ten outcomes of equal weight, so that a second roll is unlikely to match the first.</summary>
    static void ManyOutcomes() => TestTables.Replace(
        "TbReward",
        $$"""{"id":41,"fixedReward":[{"itemId":102,"count":60}],"randomReward":[{{string.Join(",", Enumerable.Range(1, 10).Select(n => $$"""{"rewards":[{"itemId":204,"count":{{n}}}],"weight":1}"""))}}]}""");
}
