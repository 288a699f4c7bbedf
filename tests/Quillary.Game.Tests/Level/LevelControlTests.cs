/*
 * Follows a level from entry to exit through LevelControl: winning, quitting, failing to load,
 * boosters and a cloud copy of the account. Tests start either inside a level or just before one,
 * note hearts, coins and score, and compare them after the level has ended. Exits are counted
 * through the LevelExit event, so a repeated exit shows even when the scene looks right.
 */
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Skills;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Player;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Tests.Level;

public class LevelControlTests
{
    /// <summary>
    /// Three A's over two shelves, a dot being a free slot: moving the lone A to the first shelf
    /// completes the triple and clears the board.
    /// </summary>
    static readonly TestLevel OneMove = TestLevel.Of("AA.", "A..");

    static LevelControl Control => LevelControl.Instance;

    static int Hearts => ItemData.Instance.GetItemCount(GameConst.ID_Heart);

    static (int Coins, int Score) Wealth => (ItemData.Instance.GetItemCount(GameConst.ID_Gold), ItemData.Instance.GetItemCount(GameConst.ID_Score));

    [Fact]
    public void A_new_player_starts_in_the_first_level_which_pays_nothing()
    {
        using var game = Player.Start();
        game.WaitForLevel();
        var before = Wealth;

        game.WinLevel();

        // The level won is 1 and the player now stands at 2, while coins and score equal what they
        // were before.
        Assert.Equal((1, 2, before), (game.Level.ID, UserData.Instance.GetCurrentLevelId(), Wealth));
    }

    [Fact]
    public void A_win_pays_once_and_the_next_level_can_follow_in_the_same_scene()
    {
        using var game = Player.InLevel(OneMove);
        var before = Wealth;
        var templates = Control.ObjPoolTemplateRoot.ChildCount;

        game.WinLevel();
        game.Wait(2);
        // Read two seconds after the win, so a second payment would show as more than 40 coins.
        Assert.Equal((before.Coins + 40, before.Score + game.Level.LevelInfo.Points), Wealth);
        Assert.Equal(1, UserData.Instance.GetCurTotalLevelNum());

        // The next level of the same goods holds as many copies of templates as the first: none is left of the first's.
        Control.EnterLevelInGame(UserData.Instance.GetCurrentLevelId());
        game.WaitForLevel();
        Assert.Equal((TestLevel.Id + 1, "AA.", templates), (game.Level.ID, game.Shelf(0), Control.ObjPoolTemplateRoot.ChildCount));
    }

    [Theory]
    [InlineData(LevelExitReason.Midway, 1)]
    [InlineData(LevelExitReason.Fail, 0)]
    public void Leaving_clears_the_level_away_and_only_quitting_costs_a_heart(LevelExitReason reason, int cost)
    {
        using var game = Player.InLevel(OneMove);
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);
        var hearts = Hearts;

        // With game time stopped, as under a pause, the way home still has to finish. The scale is
        // set back to 1 before the next entry.
        FrameTime.Scale = 0;
        Control.Exit(reason);
        // The second call must change nothing: one exit event and at most one heart are accepted
        // below.
        Control.Exit(reason);
        game.WaitForHome();
        FrameTime.Scale = 1;

        Assert.Equal((reason, hearts - cost, "Menu"), (Assert.Single(exits).Reason, Hearts, SceneLoader.ActiveScene));
        Assert.Empty(World.FindAll<ContainerItemBase>(includeInactive: true));

        Control.EnterLevel(TestLevel.Id, needLoadingWindow: true);
        // Entering twice in a row must count as one attempt. The count is 2 because the first
        // entry of this test was the other.
        Control.EnterLevel(TestLevel.Id, needLoadingWindow: true);
        game.WaitForLevel();
        Assert.Equal(2, UserData.Instance.GetLevelData().ChallengeCount);
        game.WinLevel();
    }

    [Fact]
    public void Without_a_heart_the_play_button_offers_hearts_instead()
    {
        using var game = Player.Before(OneMove);
        // Takes every heart, so Enter has to turn to the hearts window and leave no level running.
        ItemData.Instance.ReduceItem(GameConst.ID_Heart, Hearts, PropChangedReason.LevelFailed);

        Control.Enter();

        game.WaitFor<Window_GetHeart>();
        Assert.False(Control.IsRunning);
    }

    [Theory]
    [InlineData("no row", "level create fail")]
    [InlineData("unknown shelf", "could not be loaded")]
    [InlineData("no room", "could not be loaded")]
    public void A_level_that_cannot_be_set_up_leads_home_at_no_cost(string fault, string error)
    {
        // "Unknown shelf" asks for shelf 77, and "no room" deals 200 triples, 600 goods, to a
        // single shelf. "No row" gets the same crowded level but never reaches it, since it enters
        // id 5 below.
        var level = fault == "unknown shelf" ? OneMove with { Shelves = [new(Id: 77)] } : new TestLevel { Shelves = [new(TestLevel.Shelf.Single)], Triples = 200 };
        using var game = Player.Before(level, new() { ExpectedErrors = [error] });
        var hearts = Hearts;
        // A booster chosen beforehand must be dropped with the failed entry, or it would wait for
        // the next level.
        LevelSkill.SetOuterSkillList([new() { ItemId = 201, SkillId = 6, NeedReduceItem = true }]);

        Control.EnterLevel(fault == "no row" ? 5 : TestLevel.Id, needLoadingWindow: true);
        game.WaitForHome();

        Assert.Contains(game.Host.Errors, logged => logged.Message.Contains(error));
        Assert.Equal((hearts, "Menu"), (Hearts, SceneLoader.ActiveScene));
        Assert.Empty(LevelSkill.OuterSkillItemList);
        // Being in the menu scene is not enough: the play button must also be reachable, with
        // nothing left lying over it.
        game.WaitUntil(() => Player.Named("Play").Any(Player.CanReach));
    }

    [Fact]
    public void The_back_key_cannot_cut_off_the_start_or_its_boosters_which_are_paid_for_once()
    {
        const int ExtraTime = 202;
        using var game = Player.Before(OneMove with { Time = 100 });
        ItemData.Instance.AddMultiItem([BaseItem.Create(ExtraTime, 2)!], PropChangedReason.LevelComplete);
        var owned = ItemData.Instance.GetItemCount(ExtraTime);
        LevelSkill.SetOuterSkillList([new() { ItemId = ExtraTime, SkillId = 7, NeedReduceItem = true }]);

        Control.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        // Back is pressed once while the level starts and once while the booster works, the two
        // stretches in which a pause could cut something off.
        foreach (var state in new[] { GameLevel.State.Start, GameLevel.State.UseSkill })
        {
            game.WaitUntil(() => Control.Level?.CurState == state);
            game.Wait(0.6);
            game.PressBack();
        }

        game.WaitForLevel();
        // The booster adds 60 to the level's 100 seconds, and the clock has not begun to run. A
        // pause let through would show as another state.
        Assert.Equal((GameLevel.State.WaitToPlayerOperate, 160), (game.Level.CurState, game.Level.LevelInfo.RemainingTimeInt));
        // One of the boosters owned is spent, and the emptied list keeps it from being applied
        // again.
        Assert.Equal(owned - 1, ItemData.Instance.GetItemCount(ExtraTime));
        Assert.Empty(LevelSkill.OuterSkillItemList);
    }

    [Fact]
    public void A_cloud_copy_ends_the_running_level_but_not_a_later_one()
    {
        using var game = Player.Before(OneMove);
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);
        var hearts = Hearts;

        Control.Init();
        // Sent while no level is running. The three seconds played later give a late reaction time
        // to show as an exit.
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
        Control.Enter();
        game.WaitForLevel();
        game.Wait(3);
        Assert.Empty(exits);

        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
        game.WaitForHome();
        // Leaving for the new data is no quitting, so it has its own reason and costs no heart.
        Assert.Equal((LevelExitReason.DataSync, hearts), (Assert.Single(exits).Reason, Hearts));
    }
}
