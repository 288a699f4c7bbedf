/*
 * Checks which top bar the player sees as windows open over a level: the level's own bar gives way
 * to the currency bar of a fail or offer window and comes back afterwards. Seen measures this as
 * drawn opacity, so a bar faded out by a group above it counts as hidden though its object is
 * active. One test also lands a reward over the fail window and compares its coin counter with the
 * real count.
 */
using Quillary.Game.Items;
using Quillary.Game.Level.Windows;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Level.Windows;

public class TopBarTests
{
    /// <summary>
    /// The tests' move completes the three As but leaves three Bs, so the level stays unfinished
    /// and its 3 seconds run out.
    /// </summary>
    static readonly TestLevel Short = TestLevel.Of("AA.", "A.B", "BB.") with { Time = 3 };

    [Fact]
    public void The_fail_window_shows_the_currency_bar_alone_and_the_level_bar_returns_with_the_revive()
    {
        using var game = Player.InLevel(Short);
        // Gold for the revive that is bought further down.
        Give(GameConst.ID_Gold, 1000);
        var hud = game.WaitFor<LevelMainWindow>();
        Assert.Equal((1f, 1f), (Seen(hud.btnPause), Seen(hud.uiTimeComp)));

        game.Move(from: (1, 0), to: (0, 2));
        var fail = game.Opened<LevelFailWindow>();
        Assert.Equal((0f, 0f, 1f), (Seen(hud.btnPause), Seen(hud.uiTimeComp), Seen(fail.topItems)));

        game.Tap(fail.btnCoin);
        game.WaitForLevel();
        Assert.Equal(1f, Seen(hud.btnPause));
        // Opacity alone does not prove that the button takes clicks again, so the pause window is
        // opened too.
        game.Click(hud.btnPause);
        Assert.True(game.Opened<LevelPauseWindow>().IsShown);
    }

    [Fact]
    public void The_fail_windows_bar_counts_a_reward_that_lands_over_it()
    {
        using var game = Player.InLevel(Short);
        game.Move(from: (1, 0), to: (0, 2));
        var fail = game.Opened<LevelFailWindow>();
        var coins = fail.topItems.GetItemRect(GameConst.ID_Gold)!.GetComponentInParent<CurrencyTopItem>()!;

        var reward = Player.Present([(GameConst.ID_Gold, 650)]);
        game.ClaimReward();
        game.WaitUntil(() => !reward.IsShown);

        // No gold may be left held back from display once the reward has landed.
        Assert.Equal(0, ShowProxy.Instance.GetDirtyCount(GameConst.ID_Gold));
        Assert.Equal(StaticTool.FormatNumber(ItemData.Instance.GetItemCount(GameConst.ID_Gold)), coins.txt_count.Text);
    }

    [Fact]
    public void A_tool_offer_in_the_level_shows_the_currency_bar_alone()
    {
        // Sixty seconds keep the level from failing while the offer is open.
        using var game = Player.InLevel(Short with { Time = 60 }, new() { Level = 20 });
        // With none of the tool left, a click on it leads to the offer.
        Spend(TableConst.LevelSkillItemInnerHammer, Held(TableConst.LevelSkillItemInnerHammer));
        var hud = game.WaitFor<LevelMainWindow>();

        game.Click(hud.uiToolsCompComp.itemHammer);
        var offer = game.Opened<GetItemWindow>();
        Assert.Equal((0f, 1f), (Seen(hud.uiPointsComp), Seen(offer.topItems)));

        game.PressBack();
        game.Wait(1);
        Assert.Equal(1f, Seen(hud.uiPointsComp));
    }

    /// <summary>How opaque the object is drawn, after the groups above it; 0 when it is not drawn at all.</summary>
    static float Seen(SceneNode node)
    {
        if (!node.Transform.SceneObject.ActiveInHierarchy) return 0;
        var alpha = 1f;
        // Opacities multiply up to the root: a group at 0.5 inside another at 0.5 gives 0.25, and
        // a node without a group counts as 1.
        for (var at = node.Transform; at != null; at = at.Parent) alpha *= at.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }
}
