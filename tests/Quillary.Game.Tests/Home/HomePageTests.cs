/*
 * The home page is driven as a player would drive it, by tabs, corner buttons and the back key, to
 * check its windows, the chapter scenery and the mascots by the play button. Each test starts its
 * own game at a level that brings about the case it needs. Only the mascot table is checked by
 * calling MascotRota directly with made-up level data.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Home.Page;
using Quillary.Game.Home.Scenery;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public class HomePageTests
{
    [Fact]
    public void The_corner_buttons_open_their_windows_and_back_closes_only_those()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.Click("Settings");
        // Back is pressed only once the settings window has unlocked, so the press meets a window
        // that is ready for it.
        game.WaitUntil(() => World.Find<Window_Setting>() is { IsLock: false });
        game.PressBack();
        game.Click("Profile");
        game.WaitFor<Window_AccountInfo>();
        // No exit event may be logged, which shows that the back press was used up by the window
        // and did not reach home itself.
        Assert.Empty(Player.Analytics("act_exit_app"));
    }

    [Fact]
    public void The_scenery_is_replaced_only_by_a_new_chapter()
    {
        using var game = Player.Start(new() { Level = 2 });
        var cat = game.WaitFor<HomeScene_Store>();
        LeaveAndReturn(game);
        Assert.Same(cat, Assert.Single(World.FindAll<HomeScene_Store>()));

        // Starting at level 2, 30 more finished levels lead to level 32, far enough for a new
        // chapter and so for a new scenery object.
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, 30);
        LeaveAndReturn(game);
        Assert.NotSame(cat, Assert.Single(World.FindAll<HomeScene_Store>()));
        Assert.Equal("Level 32", game.WaitFor<EnterLevelCtrl>().txt_level.Text);
    }

    [Fact]
    public void A_lone_mascot_speaks_once_in_a_run()
    {
        using var game = Player.Start(new() { Level = 12 });
        var button = game.WaitFor<EnterLevelCtrl>();
        Assert.True(button.obj_aniCtrl_peter!.ActiveInHierarchy);
        Assert.False(button.TalkOn);

        game.WaitUntil(() => button.obj_talk!.ActiveInHierarchy, limit: 11);
        Assert.Contains("14", button.txt_talk!.Text);
        game.Wait(3.1);
        Assert.False(button.obj_talk!.ActiveInHierarchy);

        // As after a level.
        UIManager.Instance.DestroyWindows(UIWindowScene.Menu);
        UIManager.Instance.ShowWindow<Window_Menu>();
        game.Wait(11);
        // The wait is as long as the one that sufficed for the first speech, so silence here means
        // that the memory of it outlives the destroyed window.
        Assert.False(game.WaitFor<EnterLevelCtrl>().TalkOn);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(12, 1)]
    [InlineData(29, 1)]
    public void The_mascots_keep_the_scene_balanced_about_the_play_button(int level, int mascots)
    {
        using var game = Player.Start(new() { Level = level });
        var button = game.WaitFor<EnterLevelCtrl>();
        game.Wait(1);
        var shown = World.FindAll<CSkeletonPlayer>().Where(figure => figure.Transform.IsChildOf(button.obj_mascots!.Transform)).ToList();
        Assert.Equal(mascots, shown.Count);
        // The average works for both cases: two mascots must stand evenly on either side of the
        // button, and a lone one right at its centre.
        Assert.Equal(button.btn_level.Transform.Position.X, shown.Average(figure => figure.Transform.Position.X), 1.0);
        if (mascots == 2) return;

        game.WaitUntil(() => button.TalkOn, limit: 11);
        game.Wait(0.6);
        var (bubble, screen) = (button.btn_talk!.Transform.WorldRect, button.Transform.GetComponentInParent<Canvas>()!.Root.Transform.WorldRect);
        // The bubble's own other edge serves as the loose limit, so each line really tests one
        // side against the screen.
        Assert.InRange(bubble.XMin, screen.XMin, bubble.XMax);
        Assert.InRange(bubble.XMax, bubble.XMin, screen.XMax);
    }

    [Fact]
    public void The_ranges_choose_the_mascot_before_the_goods_do()
    {
        using var game = Player.Start(new() { Level = 2 });
        (int Level, string[] Goods, Mascot Who)[] cases =
        [
            (28, ["20000002_1"], Mascot.Bob),
            (11, [], Mascot.Peter),
            (16, [], Mascot.Both),
            (0, [], Mascot.None),
            (0, ["7_1", "20000001_2"], Mascot.Bob),
            (0, ["20000002_1", "20000001_2"], Mascot.Both),
        ];
        // At level 28 the range gives Bob although the goods differ from those that give him at
        // level 0. Level 0 leaves the choice to the goods: one known kind gives Bob, two kinds
        // give both mascots, and none gives nobody.
        Assert.All(cases, each => Assert.Equal(each.Who, MascotRota.For(new TbLevelData { Id = each.Level, ReplaceItems = [.. each.Goods] })));
    }

    /// <summary>
    /// Waits a second after each tab so that the page turn is over before the caller looks at the
    /// scenery.
    /// </summary>
    static void LeaveAndReturn(Player game)
    {
        game.Click("RankTab");
        game.Wait(1);
        game.Click("HomeTab");
        game.Wait(1);
    }
}
