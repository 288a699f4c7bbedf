/*
 * Drives the hammer button of the level's window through its badges, purchase, reward, locks and
 * first-use guide. The tests act through taps, the back key or the handler itself, then compare
 * the hammers owned, the goods on the board and the level's state. A use shows as one hammer less
 * and three goods less, which is how a double use or a lost one is told apart. The guide tests
 * enter level 2 themselves, because they need to meet the guide before anything has answered it.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Level.Hud;

public sealed class ToolButtonTests
{
    const int Hammer = TableConst.LevelSkillItemInnerHammer;

    static LevelUIToolsComp Tools => LevelMainWindow.Instance()!.uiToolsCompComp;

    /// <summary>
    /// Read from the item data at each call, so a value asserted later reflects what was spent in
    /// between.
    /// </summary>
    static int Hammers => ItemData.Instance.GetItemCount(Hammer);

    static bool GuideIsShown => UIManager.Instance.IsWindowShown<Window_Guide_UseItem>();

    [Fact]
    public void The_badge_goes_from_free_to_the_count_to_a_plus_and_a_double_click_spends_one()
    {
        using var game = Player.InLevel(4);
        var hammer = Tools.itemHammer;
        Assert.Equal((true, false, false), Badges(hammer));

        var goods = game.Board.Items.Count;
        game.Click(hammer.btnClick);
        // The second click calls the handler directly while the first use is under way. Were both
        // accepted, six goods would go and the badge would read 1.
        hammer.OnClick();
        game.Wait(0.2);
        game.WaitForLevel();
        Assert.Equal((goods - 3, "2"), (game.Board.Items.Count, hammer.t2dNum.Text));
        Assert.Equal((false, true, false), Badges(hammer));

        // This spends the two that are left. The badge is compared without stepping a frame, so it
        // must follow the item change at once.
        ItemData.Instance.ReduceItem(Hammer, 2, PropChangedReason.Use);
        Assert.Equal((false, false, true), Badges(hammer));

        static (bool Free, bool Count, bool Plus) Badges(UILevelInnerSkillItem tool) => (tool.goFree.ActiveSelf, tool.goNum.ActiveSelf, tool.goAdd.ActiveSelf);
    }

    [Fact]
    public void A_tool_that_has_run_out_is_offered_and_used_as_soon_as_it_is_bought()
    {
        using var game = Player.InLevel(4);
        var goods = game.Board.Items.Count;
        // Takes away however many are owned, so the tap below meets a count of zero.
        ItemData.Instance.ReduceItem(Hammer, Hammers, PropChangedReason.Use);
        game.Click("ToolHammer");
        var offer = game.WaitFor<GetItemWindow>();
        game.Wait(1);
        game.Click(offer.btnCoin);

        // The tool is not tapped again after the purchase, so three goods fewer means that buying
        // alone set it to work.
        game.WaitUntil(() => game.Board.Items.Count == goods - 3);
        game.WaitForLevel();
    }

    [Fact]
    public void A_tool_granted_with_the_reward_window_counts_once_the_window_has_brought_it()
    {
        using var game = Player.InLevel(4);
        var hammer = Tools.itemHammer;
        ItemData.Instance.ReduceItem(Hammer, Hammers, PropChangedReason.Use);

        var window = Player.Present([(Hammer, 2)]);
        game.Wait(1);
        // While the reward window stands, the button still behaves as empty, with a plus and a
        // count of 0, and the two hammers show after the claim.
        Assert.Equal((false, true, "0"), (hammer.CanUse, hammer.goAdd.ActiveSelf, hammer.t2dNum.Text));

        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);
        Assert.Equal((true, false, "2"), (hammer.CanUse, hammer.goAdd.ActiveSelf, hammer.t2dNum.Text));
    }

    [Fact]
    public void A_lock_says_why_it_is_there()
    {
        using var game = Player.InLevel(4);
        game.Level.Config().ForbiddenItems.Add(Hammer);
        // The hammer is forbidden after the level was built, so the buttons must be refreshed for
        // its lock to appear.
        Tools.RefreshSkillItems();

        // Two causes of a lock: the wand is held back by the level number, 4 against 6, and the
        // hammer by the level's own list.
        foreach (var (tool, reason) in new[] { (Tools.itemWand, "Unlocks at level 6!"), (Tools.itemHammer, "This tool can't be used in this level.") })
        {
            game.Click(tool.btnLock);
            Assert.Equal(reason, game.WaitFor<Window_CommonTipView>().tipBig.GetComponent<Label>()!.Text);
            // Lets the first tip go, so that the next search does not read its text again.
            game.Wait(3);
        }

        Assert.Equal(3, Hammers);
    }

    [Fact]
    public void Neither_a_tool_nor_the_back_key_interrupts_the_start()
    {
        using var game = Player.Start(new() { Level = 4 });
        LevelControl.Instance.EnterLevel(4, needLoadingWindow: false);
        // The level can still be null in the first frames of the entrance, hence the
        // null-conditional access.
        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.Start);

        Tools.itemHammer.OnClick();
        LevelMainWindow.Instance()!.OnAndroidBackDown();
        // A pause would change the state and a use would lower the count from 3, so one comparison
        // rules out both.
        Assert.Equal((GameLevel.State.Start, 3), (game.Level.CurState, Hammers));
    }

    [Fact]
    public void A_new_tools_guide_ends_only_on_its_button_and_uses_the_tool_once()
    {
        using var game = Player.Start(new() { Level = 2 });
        LevelControl.Instance.EnterLevel(2, needLoadingWindow: false);
        game.WaitFor<Window_Guide_UseItem>();
        game.Wait(1);
        // A tap on the board and the back key both have to leave the guide standing and the level
        // waiting.
        game.Click(game.PointOf(0, 0));
        game.PressBack();
        game.Wait(0.5);
        Assert.True(GuideIsShown);
        Assert.Equal(GameLevel.State.WaitToPlayerOperate, game.Level.CurState);

        game.Click(StaticTool.WorldToScreen(StaticTool.GetUicCamera(), Tools.itemHammer.Transform.Position));
        game.Wait(0.1);
        game.WaitForLevel();
        Assert.False(GuideIsShown);
        // One of three hammers is gone, so the tap that closed the guide also used the tool, and
        // did so once.
        Assert.Equal(2, Hammers);
        Assert.False(GuideData.Instance.CanShowUseItemGuide(Hammer));

        // With the guide over, an ordinary click spends the next hammer, from 2 to 1.
        game.Click(Tools.itemHammer.btnClick);
        game.Wait(0.2);
        Assert.Equal(1, Hammers);
    }

    [Theory]
    [InlineData(GameLevel.GameFailReason.OutOfTime)]
    [InlineData(GameLevel.GameFailReason.None)]
    public void A_verdict_drops_a_new_tools_guide_unrecorded_and_the_next_attempt_brings_it_again(GameLevel.GameFailReason lost)
    {
        using var game = Player.Start(new() { Level = 2 });
        LevelControl.Instance.EnterLevel(2, needLoadingWindow: false);
        game.WaitFor<Window_Guide_UseItem>();

        if (lost == GameLevel.GameFailReason.None) game.Level.OnSuccess();
        else game.Level.OnFail(lost);
        game.Wait(1);
        Assert.False(GuideIsShown);
        // The guide may still be shown and the three hammers are untouched, so being swept away by
        // the verdict does not count as having followed it.
        Assert.True(GuideData.Instance.CanShowUseItemGuide(Hammer));
        Assert.Equal(3, Hammers);
        // What follows needs the fail window and a restart, which the won case does not have.
        if (lost == GameLevel.GameFailReason.None) return;

        // Under the fail window the tool's button must not take a tap for the guide.
        game.Click(StaticTool.WorldToScreen(StaticTool.GetUicCamera(), Tools.itemHammer.Transform.Position));
        game.Wait(0.3);
        Assert.Equal((3, GameLevel.State.Pause), (Hammers, game.Level.CurState));

        game.Level.Restart();
        game.WaitFor<Window_Guide_UseItem>();
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(1.5)]
    public void A_new_tools_guide_that_a_window_over_the_level_takes_away_comes_back_once_the_level_plays_on(double seconds)
    {
        using var game = Player.Start(new() { Level = 2 });
        LevelControl.Instance.EnterLevel(2, needLoadingWindow: false);
        var guide = game.WaitFor<Window_Guide_UseItem>();

        // Caught in its pop-in or standing, it gives way to a reward that pauses the level.
        game.Wait(seconds);
        Player.Present([(GameConst.ID_Gold, 100)]);
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.Pause);
        game.Wait(0.5);
        Assert.False(guide.IsShown);

        game.ClaimReward();
        // The same window object is watched, so it is this guide that must return within three
        // seconds of the reward being claimed.
        game.WaitUntil(() => guide.IsShown, limit: 3);
        Assert.True(GuideData.Instance.CanShowUseItemGuide(Hammer));
        // Being shown is not yet being ready: a tap sent before the guide takes taps would not
        // test it.
        game.WaitUntil(() => guide.TakesTaps);

        game.Click(StaticTool.WorldToScreen(StaticTool.GetUicCamera(), Tools.itemHammer.Transform.Position));
        game.Wait(0.1);
        game.WaitForLevel();
        Assert.False(guide.IsShown);
        // The guide was still due after the interruption and is recorded once the tool has been
        // used through it.
        Assert.False(GuideData.Instance.CanShowUseItemGuide(Hammer));
    }
}
