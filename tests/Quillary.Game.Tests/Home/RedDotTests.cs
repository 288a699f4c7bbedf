/*
 * Checks how a red dot's count travels through the tree of nodes and onto the navigation bar. The
 * first test sets counts directly on built-in nodes; the second registers its own leaves, which
 * recount when the daily task event is sent. Both read the sum at RedDot_Root, and each starts its
 * own session because the tree is reached through a singleton.
 */
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.RedDots;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public class RedDotTests
{
    [Fact]
    public void A_change_runs_up_to_the_root_first_and_only_achievements_mark_the_bar()
    {
        using var game = Player.Start(new() { Level = 2 });
        var (dots, bar) = (RedDotManager.Instance, game.WaitFor<NavigateWindow>());
        var changes = EventLog.Of<GameEventArgs.Data_RedDotChanged_>(GameEventType.Data_RedDotChanged_);

        dots.GetNode<RedDot_Home_DailyTask>()!.RedDotCount = 2;
        // Setting the same count again must raise no event: the log below holds one pair of
        // changes, not two.
        dots.GetNode<RedDot_Home_DailyTask>()!.RedDotCount = 2;
        // The root is announced before the leaf whose count was set, so a listener on the leaf's
        // change finds the root up to date.
        Assert.Equal([typeof(RedDot_Root), typeof(RedDot_Home_DailyTask)], changes.Select(change => change.node.GetType()));
        Assert.DoesNotContain(bar.navigateItems, item => item.obj_redDot.ActiveSelf);

        dots.GetNode<RedDot_Menu_Collection>()!.RedDotCount = 3;
        // The root sums its leaves: 2 daily tasks and 3 from the collection.
        Assert.Equal(5, dots.GetNode<RedDot_Root>()!.RedDotCount);
        Assert.Equal(NavigateType.Achievement, Assert.Single(bar.navigateItems, item => item.obj_redDot.ActiveSelf).curType);
    }

    [Fact]
    public void A_leaf_recounts_on_its_event_but_stays_at_zero_while_its_feature_is_locked()
    {
        using var game = Player.Start(new() { Level = 2, ExpectedErrors = ["node is exist"] });
        // The third leaf repeats the type of the first, so its registration is refused with the
        // expected error and it stays at 0 although it would count 4.
        RedDotNode[] leaves = [new OpenLeaf(), new LockedLeaf(), new OpenLeaf()];
        foreach (var leaf in leaves) RedDotManager.Instance.RigistNode(leaf);

        GameEventManager.SendEvent(GameEventType.DailyTaskDataChanged_, new GameEventArgs.DailyTaskDataChangedArgs());
        Assert.Equal([4, 0, 0], leaves.Select(leaf => leaf.RedDotCount));
        Assert.Equal(4, RedDotManager.Instance.GetNode<RedDot_Root>()!.RedDotCount);
    }

    sealed class OpenLeaf() : FeatureRedDot(GameConst.ID_Module_Level, GameEventType.DailyTaskDataChanged_)
    {
        protected override int CountClaimable() => 4;
    }

    /// <summary>
    /// Its feature is not open at level 2, so the 7 must never reach the leaf's own count or the
    /// root's.
    /// </summary>
    sealed class LockedLeaf() : FeatureRedDot(GameConst.ID_Module_BattlePass, GameEventType.DailyTaskDataChanged_)
    {
        protected override int CountClaimable() => 7;
    }
}
