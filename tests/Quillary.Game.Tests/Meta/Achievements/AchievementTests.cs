/*
 * Follows awards from unlocked through finished to claimed. Counters finish an award, a tip at
 * home celebrates it, and its row on the achievement page pays the reward and then shows the date.
 * The first test walks that whole path through the interface; the others start at level 12 and
 * drive the counters directly, to check grouped notices, daily counters and refused claims. Status
 * is read from the manager throughout, so a test sees the stored result and not just what a row
 * displays.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Meta.Achievements;

public class AchievementTests
{
    const int Coin = 102;
    /// <summary>
    /// Ids from the achievement table; the tests depend on what these rows ask for.
    /// </summary>
    const int FirstWin = 1001, FiveWins = 1002, TenWins = 1003, FirstHammer = 1101, BusyDay = 1801;

    static AchievementManager Achievements => AchievementManager.Instance;

    static AchievementStatus StatusOf(int id) => Achievements.GetAchievementStatus(id);

    [Fact]
    public void A_won_level_finishes_an_award_which_is_celebrated_at_home_and_claimed_on_its_page_with_the_date()
    {
        // The nine wins before this level finish the first awards as the level starts, and this win the next one.
        using var game = Player.InLevel(10);
        // Nine wins cover the award for five but leave the one for ten a single win short.
        Assert.Equal(AchievementStatus.finished, StatusOf(FiveWins));
        Assert.Equal(AchievementStatus.unlocked, StatusOf(TenWins));

        game.WinLevel();
        Assert.Equal(AchievementStatus.finished, StatusOf(TenWins));
        game.Click("Claim");
        game.WaitForHome();

        // The tip has to wait its turn at home, hence the longer limit.
        var tip = game.WaitFor<Window_AchievementTip>(limit: 20);
        game.WaitUntil(() => tip.IsShown && !tip.IsLock);
        // Several awards are finished by now, and the tip names the first of them, not the one
        // just won.
        Assert.Equal(DataHelper.GetLocalizationText(AchievementManager.GetAchievementConfig(FirstWin)!.Name), tip.titleRect.Text);
        game.Click(tip.btn_ok);
        game.Wait(0.4);
        Assert.True(tip.IsShown, "The icon is still on its way to the bar.");
        game.WaitUntil(() => !tip.IsShown);

        // Ten levels' stars have also filled the first star chest, which pays next.
        game.ClaimReward();
        // The popup queue must be empty before the tab is clicked, or a further window could cover
        // it.
        game.WaitUntil(() => !Framework.Windows.Popups.PopManager.Instance.IsExistWindow());

        game.Click("AchievementTab");
        game.Wait(1);
        var page = game.WaitFor<Menu_Achievement>();
        Assert.True(page.FindListItem(FiveWins)!.btn_claim.SceneObject.ActiveSelf);
        var row = page.FindListItem(TenWins)!;
        Assert.True(row.btn_claim.SceneObject.ActiveSelf);
        // Read after the star chest has paid, so the rise checked below comes from this claim.
        var coins = ItemData.Instance.GetItemCount(Coin);
        game.Click(row.btn_claim);
        game.ClaimReward();
        game.Wait(2);

        Assert.Equal(AchievementStatus.gotReward, StatusOf(TenWins));
        Assert.True(ItemData.Instance.GetItemCount(Coin) > coins);
        // The row is looked up again because the claim may have rebuilt or reordered the list.
        row = page.FindListItem(TenWins)!;
        Assert.True(row.txt_gotTime.SceneObject.ActiveSelf);
        Assert.Contains(DataHelper.GetDate().ToString("yyyy-MM-dd"), row.txt_gotTime.Text);
        // The award for five wins was claimable too but not touched, so exactly one claim is
        // logged.
        Assert.Equal(1, Player.Analytics("act_collections_funnel").Count(entry => entry["e_action"] == "claim"));
    }

    [Fact]
    public void Awards_finished_together_raise_one_tip_and_one_change_and_wait_on_the_page_with_their_red_dots()
    {
        using var game = Player.Start(new() { Level = 12 });
        // Logging begins after the start, so changes raised during launch are not counted.
        var changes = EventLog.Of<GameEventArgs.AchievementDataChangedArgs>(GameEventType.AchievementDataChanged_);

        // Has the awards checked against the counters. Several finish in this one call, yet only
        // one change may be raised.
        CommonCounterManager.Instance.SendEvent();

        Assert.Single(changes);
        Assert.Equal(AchievementStatus.finished, StatusOf(FirstWin));
        Assert.Equal(AchievementStatus.finished, StatusOf(FiveWins));
        Assert.True(Achievements.GetRedTipCount() >= 3);
        // The tip need only be requested here; nothing waits for it to open.
        Assert.True(Game.Home.Popups.GamePopupManager.Instance.IsRequested(typeof(Window_AchievementTip)));
        Assert.Equal(AchievementStatus.unlocked, StatusOf(FirstHammer));
    }

    [Fact]
    public void A_daily_counter_finishes_an_award_that_the_next_day_does_not_take_back()
    {
        using var game = Player.Start(new() { Level = 12 });
        CommonCounterManager.Instance.PassLevel(3);
        Assert.Equal(AchievementStatus.finished, StatusOf(BusyDay));

        // A day away resets the daily counter to 0, but the award it finished must keep its
        // status.
        game.Suspend(TimeSpan.FromDays(1));
        game.Wait(2);

        Assert.Equal(0, DataHelper.GetCounterCount(CounterType.finishLevelCount_day));
        Assert.Equal(AchievementStatus.finished, StatusOf(BusyDay));
    }

    [Fact]
    public void Only_a_finished_award_can_be_claimed()
    {
        using var game = Player.Start(new() { Level = 12 });
        CommonCounterManager.Instance.SendEvent();
        var coins = ItemData.Instance.GetItemCount(Coin);

        // Both claims are refused with false: one award is not finished yet, and the other id
        // stands for none of the awards used here.
        Assert.False(Achievements.GatherAchievementReward(FirstHammer));
        Assert.False(Achievements.GatherAchievementReward(99));
        game.Click("AchievementTab");
        game.Wait(1);
        var page = game.WaitFor<Menu_Achievement>();
        // Calls the page's handler directly, so the refusal cannot depend on the row hiding its
        // claim button.
        page.OnItemClick(Achievements.GetAchievementInfo(FirstHammer, createIfNotExist: false)!);

        Assert.Equal(AchievementStatus.unlocked, StatusOf(FirstHammer));
        // Status, coins and analytics are all checked, since a refused claim may leave no trace in
        // any of them.
        Assert.Equal(coins, ItemData.Instance.GetItemCount(Coin));
        Assert.DoesNotContain(Player.Analytics("act_collections_funnel"), entry => entry["e_action"] == "claim");
        Assert.Equal("0/1", page.FindListItem(FirstHammer)!.progressBar.txt_percent!.Text);
    }
}
