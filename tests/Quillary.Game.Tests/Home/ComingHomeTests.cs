using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Haptics;
using Quillary.Game.Home;
using Quillary.Game.Home.Page;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Options;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Home;

public class ComingHomeTests
{
    static int RealCoins => ItemData.Instance.GetItemCount(GameConst.ID_Gold);

    static int ShownCoins => ShowProxy.Instance.GetData(GameConst.ID_Gold);

    [Fact]
    public void Play_win_and_come_home_to_counters_that_catch_up_piece_by_piece()
    {
        using var game = Player.InLevel(2);
        for (var level = 2; level <= 3; level++)
        {
            var before = ShownCoins;
            game.WinLevel();
            game.Click("Claim");
            game.WaitForHome();
            Assert.Equal(before, ShownCoins);
            Assert.True(RealCoins > before);

            // The first win also finishes an award, whose celebration waits for its OK after the flights.
            var seen = new HashSet<int>();
            game.WaitUntil(() =>
            {
                seen.Add(ShownCoins);
                return !PopManager.Instance.IsExistWindow() || World.Find<Window_AchievementTip>() is { IsShown: true, IsLock: false };
            });
            if (World.Find<Window_AchievementTip>() is { IsShown: true } tip)
            {
                game.Click(tip.btn_ok);
                game.WaitUntil(() => !PopManager.Instance.IsExistWindow());
            }
            Assert.True(seen.Count > 3);
            Assert.Equal(RealCoins, ShownCoins);
            Assert.Equal(0, ShowProxy.Instance.GetDirtyCount(GameConst.ID_Score));
            Assert.Equal($"Level {level + 1}", game.WaitFor<EnterLevelCtrl>().txt_level.Text);

            game.Click("Play");
            game.WaitForLevel();
            Assert.Null(World.Find<Window_Menu>());
        }
    }

    [Fact]
    public void Coming_home_level_after_level_and_taking_cloud_copies_there_leaves_no_handler_or_object_behind()
    {
        using var game = Player.InLevel(2);
        WinAndComeHome(game);
        var (handlers, objects) = (Handlers(), ObjectsByPlace());

        for (var level = 0; level < 3; level++)
        {
            // As a sync that finishes while the home page is open does.
            for (var copy = 0; copy < 3; copy++) GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
            game.Click("Play");
            game.WaitForLevel();
            WinAndComeHome(game);
        }

        Assert.Equal(handlers, Handlers());
        var grown = ObjectsByPlace().Where(place => objects.TryGetValue(place.Key, out var before) && place.Value > before).Select(place => $"{place.Key}: {place.Value}").ToList();
        if (grown.Count > 0) Assert.Fail($"The scene has grown at:\n{string.Join('\n', grown)}");
        Assert.Equal("Level 6", game.WaitFor<EnterLevelCtrl>().txt_level.Text);

        // A window is made when it is first asked for and kept, so the later levels may add windows, never grow one.
        // The effects' layer keeps as many of each effect as ever played at once.
        static Dictionary<string, int> ObjectsByPlace()
        {
            Assert.All(World.FindAll<BaseWindow>(includeInactive: true).CountBy(window => window.GetType()), kind => Assert.Equal(1, kind.Value));
            return World.Objects().Where(node => node.GetComponentInParent<Window_Effect_Pop>() == null).CountBy(node => PathOf(node.Transform)).ToDictionary();
        }

        static string PathOf(Transform node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
    }

    [Fact]
    public void Every_page_stops_listening_when_it_is_left()
    {
        using var game = Player.Start(new() { Level = 60 });
        SeePopUpsOut(game);

        // The counters of a page listen from its first showing on, until the page goes.
        VisitEveryPage(game);
        var handlers = Handlers();
        VisitEveryPage(game);
        VisitEveryPage(game);

        Assert.Equal(handlers, Handlers());

        static void VisitEveryPage(Player game)
        {
            foreach (var page in Enum.GetValues<NavigateType>())
            {
                game.Click($"{page}Tab");
                game.Wait(1);
                Assert.Equal(page, UIManager.Instance.GetWindow<Window_Menu>()!.GetCurrentWindowType());
            }

            game.Click("HomeTab");
            game.Wait(1);
        }
    }

    static string Handlers() => string.Join('\n', CEventManagerCtrl.Instance.GetEventManager(EventManagerType.Game)!.HandlerCounts()
        .OrderBy(count => count.EventType).Select(count => $"{(GameEventType)count.EventType} {count.Handlers}"));

    /// <summary>Wins the running level, claims, and sees the home page's pop-ups out.</summary>
    static void WinAndComeHome(Player game)
    {
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        SeePopUpsOut(game);
    }

    /// <summary>Closes what the home page pops up by the windows' own buttons.</summary>
    static void SeePopUpsOut(Player game)
    {
        for (var waited = 0; PopManager.Instance.IsExistWindow(); waited++)
        {
            Assert.True(waited < 30, $"The pop-ups never end: {UIManager.Instance.GetCurrentTopWindow()?.GetType().Name}");
            game.Wait(1);
            var exit = new[] { "OK", "Close", "reward_collect", "Claim" }.SelectMany(name => Player.Named(name)).FirstOrDefault(Player.CanTap);
            if (exit != null) game.Click(exit);
        }

        game.Wait(2);
    }

    [Fact]
    public void Leaving_midway_shows_the_real_counts_at_once_and_with_no_heart_left_play_offers_a_refill()
    {
        using var game = Player.InLevel(2);
        ItemData.Instance.GetUserData(GameConst.ID_Gold)!.count += 50;
        ItemData.Instance.ReduceItem(GameConst.ID_Heart, 4, PropChangedReason.Editor);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
        game.WaitForHome();
        Assert.Equal(RealCoins, ShownCoins);

        game.Click("Play");
        game.WaitFor<Window_GetHeart>();
        Assert.False(LevelControl.Instance.IsRunning);
    }

    [Fact]
    public void A_reward_that_arrives_during_another_waits_its_turn()
    {
        using var game = Player.Start(new() { Level = 2 });
        foreach (var coins in new[] { 30, 70 })
        {
            ItemData.Instance.GetUserData(GameConst.ID_Gold)!.count += coins;
            ItemData.Instance.RequestRewardWindow([BaseItem.Create(GameConst.ID_Gold, coins)!], PropChangedReason.LevelComplete);
        }

        game.WaitUntil(() => ShownCoins == RealCoins && World.Find<Window_Reward>() == null);
        game.Click("Settings");
    }

    [Fact]
    public void Rewards_that_follow_each_other_quickly_bring_the_counters_to_the_real_counts()
    {
        using var game = Player.Start(new() { Level = 2 });
        var page = game.WaitFor<Menu_Home>();
        game.WaitUntil(() => !PopManager.Instance.IsExistWindow());

        // The chest's reward waits in the queue behind another pop-up, and a claimed task opens its own at once.
        PopManager.Instance.AddAction(done => Tween.After(1, done));
        Grant(usePopManager: true, (GameConst.ID_Gold, 120), (GameConst.ID_Score, 9));
        Grant(usePopManager: false, (GameConst.ID_Gold, 45), (GameConst.ID_Score, 3));
        game.WaitUntil(() => ClaimWhatIsShown(game) && ShownCoins == RealCoins && World.Find<Window_Reward>() is not { IsShown: true }, limit: 20);

        Assert.Equal(0, ShowProxy.Instance.GetDirtyCount(GameConst.ID_Score));
        Assert.Equal(
            [StaticTool.FormatNumber(RealCoins), StaticTool.FormatNumber(ItemData.Instance.GetItemCount(GameConst.ID_Score))],
            page.GetComponentsInChildren<CurrencyTopItem>().Where(counter => counter.GetID() != GameConst.ID_Heart).Select(counter => counter.txt_count.Text));
    }

    /// <summary>
    /// A reward that waits in the home's queue when the player sets off for a level shows only back home; the level
    /// must count its tool all the same, and its flight at home must not count it a second time.
    /// </summary>
    [Fact]
    public void A_tool_whose_reward_still_waits_at_home_counts_in_the_level_and_lands_once_back_home()
    {
        const int Hammer = TableConst.LevelSkillItemInnerHammer;
        using var game = Player.Start(new() { Level = 19 });
        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        foreach (var tool in TableHelper.Configs.TbItem.DataList) GuideData.Instance.SetShownUseItemGuide(tool.Id);
        game.WaitUntil(() => !PopManager.Instance.IsExistWindow());
        ItemData.Instance.ReduceItem(Hammer, ItemData.Instance.GetItemCount(Hammer), PropChangedReason.Editor);

        // It queues behind another pop-up, as the chest's reward did behind the won level's, and the booster window
        // is up before its turn comes.
        Action? ahead = null;
        PopManager.Instance.AddAction(done => ahead = done, (int)WindowPriority.Hight);
        Grant(usePopManager: true, PropChangedReason.ScoreExchange, (Hammer, 2));
        game.WaitUntil(() => ahead != null);
        EnterLevelComplexWindow.ShowView();
        var boosters = game.WaitFor<EnterLevelComplexWindow>();
        game.WaitUntil(() => !boosters.IsLock);
        ahead!();
        game.Wait(1);
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward>());

        game.Click(boosters.btnPlay);
        game.WaitForLevel();
        var button = World.Find<LevelMainWindow>()!.uiToolsCompComp.itemHammer;
        Assert.Equal(("2", true), (button.t2dNum.Text, button.CanUse));
        game.Wait(5);
        Assert.Equal("2", button.t2dNum.Text);

        game.QuitLevelByItsButtons();
        game.WaitUntil(() => World.Find<Window_Reward>() is { IsShown: true }, limit: 20);
        game.WaitUntil(() => ClaimWhatIsShown(game) && World.Find<Window_Reward>() is not { IsShown: true }, limit: 20);
        Assert.Equal((2, 2), (ItemData.Instance.GetItemCount(Hammer), ShowProxy.Instance.GetData(Hammer)));
    }

    /// <summary>
    /// A reward queued under the curtain on the way home waits behind other pop-ups; should its turn come as the curtain
    /// comes down for the next level, it showed under it and went with home's windows unseen.
    /// </summary>
    [Fact]
    public void A_reward_whose_turn_comes_as_the_player_sets_off_for_a_level_waits_for_home()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.WaitUntil(() => !PopManager.Instance.IsExistWindow());
        var coins = RealCoins;
        Action? ahead = null;
        PopManager.Instance.AddAction(done => ahead = done, (int)WindowPriority.Hight);
        EnterLevelLoadingWindow.ShowView();
        Grant(usePopManager: true, (GameConst.ID_Gold, 40));
        game.WaitUntil(() => ahead != null);
        EnterLevelLoadingWindow.HideView();
        game.Wait(1);

        game.BeginEnteringLevel(3);
        ahead!();
        game.WaitForLevel();
        game.Wait(1);
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward>());
        Assert.Equal((coins + 40, coins + 40), (RealCoins, ShownCoins));

        game.QuitLevelByItsButtons();
        game.WaitUntil(() => UIManager.Instance.IsWindowShown<Window_Reward>(), limit: 20);
        game.WaitUntil(() => ClaimWhatIsShown(game) && !UIManager.Instance.IsWindowShown<Window_Reward>(), limit: 20);
        Assert.Equal((coins + 40, coins + 40), (RealCoins, ShownCoins));
    }

    [Fact]
    public void The_home_pop_ups_wait_in_their_order_while_a_window_the_player_opened_is_up()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.WaitFor<Menu_Home>();
        game.WaitUntil(() => !PopManager.Instance.IsExistWindow());

        // Two wait behind a pop-up on screen, the way the star chest waits behind the race's sign-up.
        Action? closeSignUp = null;
        var shown = new List<string>();
        PopManager.Instance.AddAction(done => closeSignUp = done);
        Queue("first");
        Queue("second");
        game.WaitUntil(() => closeSignUp != null);

        Window_Setting.ShowView();
        var settings = game.WaitFor<Window_Setting>();
        closeSignUp!();
        game.Wait(2);
        Assert.Empty(shown);

        // One that the window on top queues over itself comes at once; those from before it keep their order.
        Queue("its rules");
        game.WaitUntil(() => shown.Count == 1);
        game.Wait(1);
        Assert.Equal(["its rules"], shown);

        settings.Hide();
        game.WaitUntil(() => shown.Count == 3);
        Assert.Equal(["its rules", "first", "second"], shown);

        void Queue(string name) => PopManager.Instance.AddAction(done =>
        {
            shown.Add(name);
            done();
        });
    }

    static void Grant(bool usePopManager, params (int Id, int Count)[] items) => Grant(usePopManager, PropChangedReason.Editor, items);

    static void Grant(bool usePopManager, PropChangedReason reason, params (int Id, int Count)[] items) =>
        ItemData.Instance.AddMultiItem([.. items.Select(item => BaseItem.Create(item.Id, item.Count)!)], reason, AutoRewardWindow: true, usePopManager);

    /// <summary>Claims the reward that waits for its claim, if there is one; true when there was none.</summary>
    static bool ClaimWhatIsShown(Player game)
    {
        if (World.Find<Window_Reward_Enter>() is not { IsShown: true, IsLock: false } entrance) return true;
        if (Player.CanReach(entrance.btn_collect)) game.Host.Click(entrance.btn_collect);
        return false;
    }

    [Fact]
    public void The_switches_apply_at_once_and_again_after_a_restart()
    {
        using var save = new SavedGame();
        FreshContext.Run(SwitchEverythingOff, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder, Level = 2 });
        Assert.Equal((false, false, false), Switches());
    }

    static void SwitchEverythingOff(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 2 });
        Assert.Equal((true, true, true), Switches());
        game.Click("Settings");
        var settings = game.WaitFor<Window_Setting>();
        game.Wait(1);
        foreach (var icon in new[] { Icons.Sound, Icons.Music, Icons.Shake })
        {
            game.Click(icon, settings);
            game.Wait(0.3);
        }

        Assert.Equal((false, false, false), Switches());
    }

    static (bool, bool, bool) Switches() => (SoundManager.Instance.IsSoundOn, SoundManager.Instance.IsBGMOn, VibrateHelper.vibrate_on);
}
