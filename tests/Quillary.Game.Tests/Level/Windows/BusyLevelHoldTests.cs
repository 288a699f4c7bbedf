using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Rewards;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Level.Windows;

/// <summary>
/// A window or a payment that holds the level while a tool is at work lets the tool finish first: cut off, the tool
/// went on changing goods on a board that the player already had back, and the goods no longer came out in threes.
/// </summary>
public class BusyLevelHoldTests
{
    const int Wand = TableConst.LevelSkillItemInnerWand;
    const int Hammer = TableConst.LevelSkillItemInnerHammer;

    static LevelUIToolsComp Tools => LevelMainWindow.Instance()!.uiToolsCompComp;

    [Fact]
    public void An_offer_tapped_just_after_a_tool_opens_over_it_and_the_board_stays_the_tools_until_it_is_done()
    {
        using var game = Player.InLevel(26);
        Give(Wand, 1);
        Give(Hammer, 1);
        var hammers = Held(Hammer);
        var offer = game.WaitFor<LevelUIRemoveAdComp>().button;
        game.Wait(1);
        var level = game.Level;

        // Both taps are taken before the wand has sprung back and set to work.
        game.Host.Click(Tools.itemWand.btnClick);
        game.Host.Click(offer);
        var window = game.Opened<Window_RemoveAd>();
        Assert.Equal((GameLevel.State.UseSkill, true), (level.CurState, IsToolAtWork(level)));

        // Closed at once, the window hands back a level whose wand is still at work: the hammer is not taken meanwhile.
        game.Tap(window.btn_close);
        game.WaitUntil(() => !window.IsShown);
        Assert.True(IsToolAtWork(level));
        game.Host.Click(Tools.itemHammer.btnClick);
        game.Step(6);
        Assert.Equal(hammers, Held(Hammer));

        game.WaitUntil(() => level.CurState == GameLevel.State.Idle, limit: 6);
        game.WaitForBoard();
        Assert.False(IsToolAtWork(level));
        AssertGoodsComeInThrees(game);
    }

    [Fact]
    public void A_payment_that_goes_through_while_a_tool_is_at_work_holds_the_level_once_the_tool_is_done()
    {
        const float pendingSeconds = 3;
        using var game = Player.InLevel(26, new() { Settings = $$"""{ "publisherStandIn": { "pendingSeconds": {{pendingSeconds}} } }""" });
        Give(Wand, 1);
        var level = game.Level;
        game.Tap(game.WaitFor<LevelUIRemoveAdComp>().button);
        var offer = game.Opened<Window_RemoveAd>();
        game.Tap(offer.btn_iap);
        var asked = FrameTime.UnscaledNow;
        game.Pay(PurchaseOutcome.Pending);
        game.Tap(game.Opened<Window_RemoveAd>().btn_close);
        game.WaitUntil(() => level.CanTouch());

        // The wand is tapped so that the payment goes through in the middle of its work.
        game.WaitUntil(() => FrameTime.UnscaledNow - asked > pendingSeconds - 1.2f);
        game.Tap(Tools.itemWand.btnClick);
        var reward = game.WaitFor<Window_Reward>();
        Assert.Equal((GameLevel.State.UseSkill, true), (level.CurState, IsToolAtWork(level)));

        game.WaitUntil(() => !IsToolAtWork(level), limit: 6);
        game.Wait(1);
        Assert.Equal((GameLevel.State.Pause, true), (level.CurState, reward.IsShown));
        AssertGoodsComeInThrees(game);

        game.ClaimReward();
        game.WaitUntil(() => !reward.IsShown);
        game.Wait(1);
        Assert.Equal(GameLevel.State.Idle, level.CurState);
        Assert.True(QevDataManager.Instance.HasBuyRemoveInnerAndBanner());
    }

    static bool IsToolAtWork(GameLevel level) => level.StateUseSkill.SkillItems.Exists(tool => tool.IsRunning);

    static void AssertGoodsComeInThrees(Player game) => Assert.All(
        game.Board.Items.Where(good => good.ItemType == ContainerItemType.Normal).CountBy(good => good.ID),
        kind => Assert.True(kind.Value % 3 == 0, $"{kind.Value} of kind {kind.Key}"));
}
