/*
 * Checks where a toast goes when a window is open beneath it or opens while it shows. It either
 * moves clear of the window or keeps quiet, which means IsShown stays true while its content is
 * inactive. The area it covers is taken from the parent of tipBig. Opened and Open bring up a
 * window, WatchOpening checks the frames of its opening, and AssertClear judges the settled
 * result. Most tests also assert that the toast still shows, since one that had already left would
 * pass any overlap check.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Analytics;
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Items;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Rewards;
using Quillary.Game.Tables;
using Quillary.Game.Unlocks;
using Quillary.Game.Utilities;
using Quillary.Game.Widgets;
using Quillary.Headless;
using Quillary.Tests.Activities.ColorWar;

namespace Quillary.Tests.Dialogs;

public class ToastPlacementTests
{
    [Fact]
    public void Not_enough_coins_in_the_heart_window_is_said_beside_the_panel_and_covers_none_of_its_figures()
    {
        using var game = Player.Start(new() { Level = 2 });

        // With the shop open, a shortage of coins opens it instead of saying so.
        SystemOpenCtrl.Instance.ChangeModuleOpen(GameConst.ID_Module_Shop, false, TableHelper.Configs.TbSystemOpen.Get(GameConst.ID_Module_Shop));
        // With no heart left Play brings up the heart window, and with no coins its button can
        // only complain.
        ItemData.Instance.ReduceItem(GameConst.ID_Heart, DataHelper.GetItemCount(GameConst.ID_Heart), PropChangedReason.BuyPower);
        ItemData.Instance.ReduceItem(GameConst.ID_Gold, DataHelper.GetItemCount(GameConst.ID_Gold), PropChangedReason.BuyPower);
        game.Click("Play");
        var window = game.WaitFor<Window_GetHeart>();
        game.Wait(1);

        game.Click(window.btn_getHeart);
        var toast = game.WaitFor<Window_CommonTipView>();
        game.Wait(0.5);

        var said = toast.tipBig.Transform.Parent!.WorldRect;
        Assert.Equal("not_enough_coins_tip", toast.tipBig.textKey);
        // The root covers the whole panel, so the toast has to lie fully outside it, not just
        // between the figures.
        Assert.DoesNotContain(new SceneNode[] { window.txt_curHeart, window.txt_countDown, window.btn_getHeart, window.root },
            figure => figure.Transform.WorldRect.Overlaps(said));
        // Both corners must lie within the toast window's own area, so moving aside may not push
        // the message past its edge.
        Assert.True(toast.Transform.WorldRect.Contains(said.Min) && toast.Transform.WorldRect.Contains(said.Max));
    }

    [Fact]
    public void A_toast_with_no_window_beneath_keeps_its_place_and_returns_to_it_after_being_moved()
    {
        using var game = Player.Start(new() { Level = 2 });
        // Back on the bare home page raises a toast; where that one lands is the reference for the
        // rest of the test.
        game.PressBack();
        var toast = game.WaitFor<Window_CommonTipView>();
        var usual = toast.content.AnchoredPosition;
        // Lets the first toast run out, so that the IsShown awaited below belongs to the login
        // toast.
        game.Wait(3);

        game.Click("Settings");
        game.Wait(1);
        game.Click(game.WaitFor<Window_Setting>().btn_login);
        game.WaitUntil(() => toast.IsShown);
        Assert.NotEqual(usual, toast.content.AnchoredPosition);
        game.Wait(3);
        // The first press closes the settings, the second raises the home page's toast again. The
        // same window object serves both, so a leftover shift would show here.
        game.PressBack();
        game.Wait(1);
        game.PressBack();
        game.Step();
        Assert.Equal(usual, toast.content.AnchoredPosition);
    }

    [Fact]
    public void The_rating_s_thanks_moves_off_the_panel_of_the_pop_up_that_opens_under_it_and_back_once_that_closes()
    {
        // On a day of the colour war, its sign-up follows the rating in the queue after a level.
        using var game = ColorWarPlay.OnSaturday();
        UILogic.Instance.ShowGamePopup();
        var rating = game.WaitFor<Window_RateUs>();
        game.Wait(1);
        game.Click(rating.btnClose);
        var toast = game.WaitFor<Window_CommonTipView>();
        // Has to be read before the next pop-up opens and pushes the toast away.
        var usual = toast.content.AnchoredPosition;
        var next = WatchOpening(game, toast, rating);

        Assert.True(toast.IsShown);
        Assert.Equal("rate_toast", toast.tipBig.textKey);
        Assert.False(toast.tipBig.Transform.Parent!.WorldRect.Overlaps(next.root.WorldRect));

        next.Hide();
        game.WaitUntil(() => !next.IsShown);
        // The toast gets one frame after the pop-up has gone to return to its place.
        game.Step();
        Assert.True(toast.IsShown);
        Assert.Equal(usual, toast.content.AnchoredPosition);
    }

    [Fact]
    public void The_rating_s_thanks_moves_off_the_award_that_a_won_level_brings_after_it()
    {
        using var game = Player.InLevel(25);
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        var rating = game.WaitFor<Window_RateUs>(limit: 20);
        // A tap on a window that is still opening would not count, so the test waits until it
        // takes taps.
        game.WaitUntil(() => rating.TakesTaps);
        game.Click(rating.btnClose);
        var toast = game.WaitFor<Window_CommonTipView>();

        // The race's sign-up comes next in the queue; closed at once, it lets the award open while the thanks still shows.
        var notice = Assert.IsType<ActivityBoatNoticeWindow>(WatchOpening(game, toast, rating));
        game.Click(notice.btn_close);
        var award = game.WaitFor<Window_AchievementTip>(limit: 5);
        // Gives the award time to settle, yet is short enough for the thanks to be still showing.
        game.Wait(0.5);

        Assert.True(toast.IsShown);
        Assert.Equal("rate_toast", toast.tipBig.textKey);
        AssertClear(toast, award);
    }

    /// <summary>
    /// The cases are plain names, which Open turns into windows. A new pop-up needs an entry here
    /// and an arm in its switch, which throws for an unknown name.
    /// </summary>
    public static TheoryData<string> PopUps => new(nameof(Window_AchievementTip), nameof(Window_PushPackage), nameof(Window_RemoveAd),
        nameof(Window_PigBank), nameof(Window_LuckySpin), nameof(ActivityBoatNoticeWindow), nameof(Window_BattlePassMain), nameof(Window_Endless), nameof(Window_Reward_Enter_Normal));

    [Theory]
    [MemberData(nameof(PopUps))]
    public void A_pop_up_that_opens_while_a_toast_shows_keeps_its_panel_clear_of_the_toast(string popUp)
    {
        // The pass has a season only with a server.
        using var game = Player.Start(new() { Level = 20, Server = popUp == nameof(Window_BattlePassMain) ? ServerSettings.Local : ServerSettings.None });
        // For the other pop-ups this holds at once; only the pass has to wait for its data.
        game.WaitUntil(() => popUp != nameof(Window_BattlePassMain) || BattlePassManager.Instance.DataIsValid());
        // The 3 seconds must outlast the short wait and the whole opening of the pop-up, or the
        // IsShown check below fails.
        Window_CommonTipView.ShowView("no_net_tip", 3);
        var toast = game.WaitFor<Window_CommonTipView>();
        game.Wait(0.3);

        var window = Open(game, popUp);
        game.WaitUntil(() => window.TakesTaps);
        // One more frame lets the toast react to the window's final place.
        game.Step();

        Assert.True(toast.IsShown);
        AssertClear(toast, window);
    }

    [Fact]
    public void A_toast_raised_in_a_level_moves_off_the_win_that_the_last_move_brings()
    {
        using var game = Player.InLevel("AA.", "A..");
        Window_CommonTipView.ShowView("in_stuck_tip", 6);
        var toast = game.WaitFor<Window_CommonTipView>();

        // Positions are row and column: the A at row 1, column 0 fills the gap at row 0, column 2,
        // which makes AAA and wins the level.
        game.Drag(from: (1, 0), to: (0, 2));
        var win = game.WaitFor<LevelSuccessWindow>();
        // The win shows its contents in stages, so its figures are compared only once part2 is up.
        // The toast's 6 seconds have to cover that.
        game.WaitUntil(() => win.part2.ActiveSelf);
        game.Wait(0.3);

        Assert.True(toast.IsShown);
        AssertClear(toast, win);
    }

    [Fact]
    public void A_toast_keeps_quiet_under_a_page_that_opens_over_it_says_the_rest_once_it_closes_and_shows_over_the_page_s_own()
    {
        using var game = Player.Start(new() { Level = 20 });
        Window_CommonTipView.ShowView("no_net_tip", 4);
        var toast = game.WaitFor<Window_CommonTipView>();
        var usual = toast.content.AnchoredPosition;
        game.Wait(0.3);

        var page = Opened<Window_Endless>(game, Window_Endless.ShowView);
        game.Wait(1);
        Assert.True(toast.IsShown);
        // The toast still counts as shown; only its content is switched off, so it can come back
        // once the page closes.
        Assert.False(toast.content.SceneObject.ActiveInHierarchy);

        game.Click(page.btn_close);
        game.WaitUntil(() => !page.IsShown);
        game.Step();
        Assert.True(toast.IsShown);
        Assert.True(toast.content.SceneObject.ActiveInHierarchy);
        Assert.Equal(usual, toast.content.AnchoredPosition);

        // A locked treasure says so over the page itself, which has no room beside it.
        game.WaitUntil(() => !toast.IsShown);
        page = Opened<Window_Endless>(game, Window_Endless.ShowView);
        game.WaitUntil(() => page.TakesTaps);
        game.Click(page.list_endlessItem[2].btn_main);
        game.WaitUntil(() => toast.IsShown);
        game.Step();
        Assert.Equal("endless_treasures_tips", toast.tipBig.textKey);
        // The same page that silenced an earlier toast must not silence one raised while it is
        // already open.
        Assert.True(toast.content.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Follows the pop-up that opens after <paramref name="before"/> frame by frame until it takes taps: in none of them
    /// does the toast lie over its panel as drawn, however far that swells on its way open. Gives the pop-up.
    /// </summary>
    static BaseAniWindow WatchOpening(Player game, Window_CommonTipView toast, BaseWindow before)
    {
        // Gives up after 240 frames, so a pop-up that never comes or never takes taps ends in the
        // exception below.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            // Frames with no window on top, with the earlier window still there or with one that
            // is not a BaseAniWindow are passed over unchecked.
            if (UIManager.Instance.GetCurrentTopWindow() is not BaseAniWindow next || next == before) continue;
            // A quiet or fully transparent toast cannot cover anything. One that has left passes
            // too, which is why callers assert IsShown afterwards.
            if (toast.IsShown && toast.content.SceneObject.ActiveInHierarchy && toast.canvasGroup.Alpha > 0)
            {
                // Children can reach beyond the root's own rectangle, so the drawn panel is the
                // union of the root and its active direct children. Deeper descendants are not
                // measured.
                var drawn = next.root.WorldRect;
                foreach (var part in next.root.Children)
                {
                    if (part.SceneObject.ActiveSelf) drawn = drawn.Union(part.WorldRect);
                }
                Assert.False(toast.tipBig.Transform.Parent!.WorldRect.Overlaps(drawn), $"the toast lies over {next.GetType().Name} in the frame {frame}");
            }
            // Comes after the check, so the frame in which the pop-up first takes taps is covered
            // as well.
            if (next.TakesTaps) return next;
        }
        throw new TimeoutException("no pop-up opened after the rating");
    }

    /// <summary>Opens the pop-up as the queue after a level would, and gives the window that comes on top.</summary>
    static BaseWindow Open(Player game, string popUp) => popUp switch
    {
        nameof(Window_AchievementTip) => Opened<Window_AchievementTip>(game, () => Window_AchievementTip.ShowView(AchievementManager.GetAchievementConfig(1004))),
        nameof(Window_PushPackage) => Opened<Window_PushPackage>(game, () => Window_PushPackage.ShowView(101, usePopManager: false)),
        nameof(Window_RemoveAd) => Opened<Window_RemoveAd>(game, () => Window_RemoveAd.ShowView(StatisticsHelper.Scenes_Base.home)),
        nameof(Window_PigBank) => Opened<Window_PigBank>(game, Window_PigBank.ShowView),
        nameof(Window_LuckySpin) => Opened<Window_LuckySpin>(game, Window_LuckySpin.ShowView),
        nameof(ActivityBoatNoticeWindow) => Opened<ActivityBoatNoticeWindow>(game, ActivityBoatNoticeWindow.ShowView),
        // Its first opening explains the pass on a page of its own.
        nameof(Window_BattlePassMain) => Opened<Window_BattlePassTip>(game, () => Window_BattlePassMain.ShowView()),
        nameof(Window_Endless) => Opened<Window_Endless>(game, Window_Endless.ShowView),
        nameof(Window_Reward_Enter_Normal) => Opened<Window_Reward_Enter_Normal>(game, () => Player.Present([(102, 400), (301, 1800)])),
        _ => throw new ArgumentException(popUp),
    };

    /// <summary>
    /// T is the window to wait for, which need not be the one that the action names: opening the
    /// pass brings its explanation page.
    /// </summary>
    static T Opened<T>(Player game, Action open) where T : BaseWindow
    {
        open();
        return game.WaitFor<T>(limit: 5);
    }

    /// <summary>What the toast says covers no title, figure, picture or button of the window beneath, or it keeps quiet.</summary>
    static void AssertClear(Window_CommonTipView toast, BaseWindow window)
    {
        // Under a window drawn over it, the toast would show through the dim as a ghost.
        Assert.False(window.MinPanelDepth > toast.MinPanelDepth && toast.content.SceneObject.ActiveInHierarchy);
        // A quiet toast is clear by definition, and its rectangle no longer matters.
        if (!toast.content.SceneObject.ActiveInHierarchy) return;
        var said = toast.tipBig.Transform.Parent!.WorldRect;
        // Only labels with text, buttons and loaded pictures count, so the toast may lie over bare
        // panel. Empty labels are left out because they show nothing.
        var figures = window.GetComponentsInChildren<Label>().Where(label => label.Text != "").Select(label => label.Transform)
            .Concat(window.GetComponentsInChildren<Button>().Select(button => button.Transform))
            .Concat(window.GetComponentsInChildren<ImageLoadSpriteComp>().Select(icon => icon.Transform));
        Assert.DoesNotContain(figures, figure => figure.WorldRect.Overlaps(said));
    }
}
