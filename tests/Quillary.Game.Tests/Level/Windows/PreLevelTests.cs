/*
 * Plays the windows shown before a level through a headless player and checks which boosters are
 * chosen, what they cost and how win streaks, advertisements, unlimited time and purchases change
 * that. Most tests start with AtHome, open the window with Open and press its controls.
 * ChosenSkills is read once play has been pressed, while Boosters and Held are read for cost only
 * after WaitForLevel, when the level has taken its items. The expected counts rest on a new player
 * holding three of each booster. The last test drives the loading shutter alone, through its
 * static calls.
 */
using Quillary.Game.Dialogs;
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Windows;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Level.Windows;

public class PreLevelTests
{
    const int Hammer = TableConst.LevelSkillItemOuterHammer;
    const int Clock = TableConst.LevelSkillItemOuterClock;

    static int[] ChosenSkills => [.. LevelSkill.OuterSkillItemList.Select(skill => skill.SkillId)];

    /// <summary>
    /// Counts follow the order of OuterSkillItems, hammer first, so [2, 3, 3] means that one hammer
    /// is gone and the rest is untouched.
    /// </summary>
    static int[] Boosters => [.. GameConst.OuterSkillItems.Select(Held)];

    [Fact]
    public void The_first_booster_comes_with_a_guide_and_is_spent_as_the_level_starts()
    {
        using var game = Player.Start(new() { Level = 8 });
        var window = Open<EnterLevelWindow>(game);
        game.Tap(game.Opened<Window_Guide_UseOuterItem>().btnHammer);
        // At level 8 a tap on the clock raises a tip instead of selecting it, which is why only
        // skill 6 is chosen below.
        game.Tap(window.outerSkillItems.itemClock);
        game.WaitFor<Window_CommonTipView>();
        Assert.False(window.btnAd.IsActiveAndEnabled);

        game.DoubleClick(window.btnPlay);
        Assert.Equal([6], ChosenSkills);
        game.WaitForLevel();

        Assert.Equal([2, 3, 3], Boosters);
    }

    [Fact]
    public void A_booster_clicked_a_moment_after_play_does_not_open_its_offer_over_the_level()
    {
        using var game = AtHome();
        // With no hammer left, a click on it would normally open the offer, which is what must not
        // happen once play is pressed.
        ItemData.Instance.ReduceItem(Hammer, Held(Hammer), PropChangedReason.Editor);
        var window = Open<EnterLevelComplexWindow>(game);

        // Host.Click leaves out the four frames that Tap steps, so the booster is clicked while
        // the play button is still springing back.
        game.Host.Click(window.btnPlay);
        game.Host.Click(window.outerSkillItems.itemHammer.btnUnselected);
        game.WaitForLevel();

        Assert.Null(World.Find<GetItemWindow>());
    }

    /// <summary>
    /// The hammer is tapped on and off again, so its skill 6 must be missing and whatever is chosen
    /// comes from the streak alone.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 10 })]
    [InlineData(5, new[] { 12 })]
    public void A_win_streak_adds_its_bonus_and_a_booster_put_back_is_not_used(int wins, int[] skills)
    {
        using var game = AtHome();
        UserData.Instance.AddWinCount(wins);
        var window = Open<EnterLevelComplexWindow>(game);
        game.Tap(window.outerSkillItems.itemHammer);
        game.Tap(window.outerSkillItems.itemHammer);

        game.Tap(window.btnPlay);

        Assert.Equal(skills, ChosenSkills);
        // The bar fills by a third for each win and stops at full: 1 win gives 1/3, and 5 wins
        // give 5/3, cut to 1.
        Assert.Equal(Math.Min(wins / 3f, 1), window.winProgressBar.FillAmount);
    }

    [Fact]
    public void Only_a_finished_advertisement_starts_with_all_boosters_and_it_spends_none()
    {
        using var game = AtHome();
        var window = Open<EnterLevelComplexWindow>(game);
        game.WatchAd(window.btnAd, toTheEnd: false);
        Assert.False(LevelControl.Instance.IsRunning);

        // The same button must still work after an advertisement that was left early.
        game.WatchAd(window.btnAd);
        Assert.Equal([6, 7, 8], ChosenSkills);
        game.WaitForLevel();

        Assert.Equal([3, 3, 3], Boosters);
    }

    /// <summary>
    /// The clock gets 60 unlimited seconds. After 30 seconds away it still counts and skill 7 is
    /// chosen; after 90 it has run out and nothing is chosen, whether the window stayed open or was
    /// reopened, and even if two ordinary clocks are held.
    /// </summary>
    [Theory]
    [InlineData(0, 30, false, new[] { 7 })]
    [InlineData(0, 90, false, new int[0])]
    [InlineData(0, 90, true, new int[0])]
    [InlineData(2, 90, false, new int[0])]
    [InlineData(2, 90, true, new int[0])]
    public void An_unlimited_booster_selects_itself_only_while_its_time_runs(int held, int secondsAway, bool reopen, int[] skills)
    {
        using var game = AtHome();
        Spend(Clock, 3 - held);
        Give(GameConst.ID_Expired_Clock, 60);
        var window = Open<EnterLevelComplexWindow>(game);
        Assert.True(window.outerSkillItems.itemClock.isSelected);

        if (reopen) game.Tap(window.btnClose);
        game.Wait(1);
        game.Suspend(TimeSpan.FromSeconds(secondsAway));
        if (reopen) Open<EnterLevelComplexWindow>(game);
        game.Tap(window.btnPlay);

        Assert.Equal(skills, ChosenSkills);
        // No chosen skill may be marked for payment from stock, so the held count stays as it was
        // after the level starts.
        Assert.DoesNotContain(LevelSkill.OuterSkillItemList, skill => skill.NeedReduceItem);
        game.WaitForLevel();
        Assert.Equal(held, Held(Clock));
    }

    [Fact]
    public void A_missing_booster_is_bought_once_and_selects_itself()
    {
        using var game = AtHome();
        Spend(Hammer, 3);
        var coins = Coins;
        var hammer = Open<EnterLevelComplexWindow>(game).outerSkillItems.itemHammer;
        game.Tap(hammer);
        var offer = game.Opened<GetItemWindow>();

        game.DoubleClick(offer.btnCoin);

        // A second purchase from the double click would show here as 500 coins gone and two
        // hammers held.
        Assert.Equal((coins - 250, 1, true), (Coins, Held(Hammer), hammer.isSelected));
    }

    [Fact]
    public void Advertisements_pay_for_an_item_up_to_the_daily_limit()
    {
        using var game = AtHome();
        SetGlobal(GlobalConfigKey.DailyAdsGetItemNum, 1);
        Spend(Hammer, 3);
        var coins = Coins;
        var hammer = Open<EnterLevelComplexWindow>(game).outerSkillItems.itemHammer;
        game.Tap(hammer);
        var offer = game.Opened<GetItemWindow>();

        game.WatchAd(offer.btnAd, toTheEnd: false);
        Assert.Equal(0, Held(Hammer));
        game.WatchAd(offer.btnAd);
        Assert.Equal((1, coins), (Held(Hammer), Coins));

        // The hammer won has selected itself, as a bought one does, so the first tap puts it back
        // and the second asks for the missing item. The limit of one is used up by then, and the
        // offer has no advertisement.
        Spend(Hammer, 1);
        game.Tap(hammer);
        game.Tap(hammer);
        Assert.False(game.Opened<GetItemWindow>().btnAd.IsActiveAndEnabled);
    }

    [Fact]
    public void The_shutter_stays_a_moment_and_comes_back_when_asked_for_on_its_way_up()
    {
        using var game = AtHome();
        EnterLevelLoadingWindow.ShowView();
        EnterLevelLoadingWindow.HideView();
        var shutter = game.Opened<EnterLevelLoadingWindow>();
        // The shutter is still at rest after 0.4 seconds and must lock, on its way up, within the
        // next 0.2.
        game.Wait(0.4);
        Assert.False(shutter.IsLock);
        game.WaitUntil(() => shutter.IsLock, limit: 0.2);

        // Asked for in mid-rise, it must still be shown 3 seconds later, so the earlier hide may
        // not finish over the new request.
        EnterLevelLoadingWindow.ShowView();
        game.Wait(3);

        Assert.True(shutter.IsShown);
    }

    static Player AtHome()
    {
        var game = Player.Start(new() { Level = 19 });
        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        return game;
    }

    /// <summary>
    /// The player's level decides which window opens; T only names the one awaited, so a wrong T
    /// ends in a failed wait.
    /// </summary>
    static T Open<T>(Player game) where T : EnterLevelWindowBase
    {
        game.Click("Play");
        return game.Opened<T>();
    }
}
