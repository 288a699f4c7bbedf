/*
 * Checks the display around the board: combo bar and praise, flying stars and points, the clock,
 * the ad offer and the guiding finger. Some tests play real moves, while others call ReportClear
 * to tell the level of a removal without one. The display lags behind the level's own data, so the
 * length of the waits decides whether an effect is caught in flight or after it has ended. The
 * effects come from a pool, and two tests check that they go back once and are not kept alive
 * after the level is left.
 */
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Level;
using Quillary.Game.Level.Effects;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Hud.Guides;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Level.Hud;

public sealed class HudTests
{
    /// <summary>
    /// Looked up at each use, so it needs an open level window.
    /// </summary>
    static LevelMainWindow Hud => LevelMainWindow.Instance()!;

    [Fact]
    public void A_clear_starts_a_combo_that_drains_away_and_its_stars_count_when_they_land()
    {
        using var game = Player.InLevel("AA.", "BB.", "ABC", "CC.");
        var combo = game.WaitFor<LevelUIComboComp>();
        game.Move(from: (2, 0), to: (0, 2));
        game.Move(from: (2, 1), to: (1, 2));
        game.Step(2);
        Assert.Equal("Combo x2", combo.t2dCombo.GetComponent<Label>()!.Text);
        Assert.InRange(combo.comboBar.FillAmount, 0.9f, 1);
        // The points are already earned, but their stars are still flying, and the counter changes
        // only when they land.
        Assert.NotEqual("2", Hud.uiPointsComp.t2dPoints.Text);

        game.Wait(7);
        Assert.Equal("2", Hud.uiPointsComp.t2dPoints.Text);
        // About half the bar is left after seven seconds, and eight more empty it.
        Assert.InRange(combo.comboBar.FillAmount, 0.4f, 0.6f);
        Assert.Empty(World.FindAll<LevelPointStarItem>());
        Assert.Empty(World.FindAll<LevelComboItem>());

        game.Wait(8);
        Assert.Equal(0, combo.comboBar.FillAmount);
        Assert.False(combo.t2dCombo.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_word_of_praise_makes_way_for_the_next_and_the_empty_bar_still_says_combo()
    {
        using var game = Player.InLevel("AA.", "BB.", "ABC", "CC.");
        var combo = game.WaitFor<LevelUIComboComp>();
        // The idle label sits under the bar and is shown only while no combo runs.
        var idle = combo.comboBar.Transform.Find("Idle")!.GetComponent<Label>()!;
        Assert.Equal((true, "Combo", false), (idle.SceneObject.ActiveInHierarchy, idle.Text, combo.t2dCombo.SceneObject.ActiveSelf));

        game.Move(from: (2, 0), to: (0, 2));
        Assert.Single(World.FindAll<LevelComboItem>());
        game.Move(from: (2, 1), to: (1, 2));
        game.Wait(0.2);
        // Single proves that the first word is gone, and the name shows that the one left belongs
        // to the current combo row.
        var word = Assert.Single(World.FindAll<LevelComboItem>());
        Assert.Equal(game.Level.LevelInfo.GetComboConfig()!.Effect, word.SceneObject.Name);
        Assert.False(idle.SceneObject.ActiveInHierarchy);

        game.Wait(15);
        Assert.Empty(World.FindAll<LevelComboItem>());
        Assert.True(idle.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Clears_in_one_frame_leave_the_counter_at_the_levels_points_whatever_row_they_reach()
    {
        using var game = Player.InLevel("AA.", "A..");
        game.Level.LevelInfo.ChangeAddPointRatio(2);
        // One report per table row, with no time passing between them, takes the combo through the
        // whole table in one frame.
        foreach (var _ in TableHelper.Configs.TbHitCombo.DataList) ReportClear(game);

        game.Wait(0.48);
        // Five stars fly for each clear, and at 0.48 seconds none has yet gone back to the pool.
        Assert.Equal(5 * TableHelper.Configs.TbHitCombo.DataList.Count, World.FindAll<LevelPointStarItem>().Count());
        game.Wait(2);
        // The doubled ratio applies to the points of each row, hence twice the sum of the table.
        Assert.Equal($"{2 * TableHelper.Configs.TbHitCombo.DataList.Sum(row => row.Points)}", Hud.uiPointsComp.t2dPoints.Text);
    }

    [Fact]
    public void Every_combo_row_has_its_effect()
    {
        using var game = Player.InLevel("AA.", "A..");
        var effects = game.WaitFor<LevelUIComboComp>().trComboEffectTemplateRoot;
        Assert.All(TableHelper.Configs.TbHitCombo.DataList, row => Assert.NotNull(effects.Find(row.Effect)));
    }

    [Fact]
    public void An_effect_cut_short_goes_back_to_the_pool_only_once()
    {
        using var game = Player.InLevel("AA.", "A..");
        var combo = game.WaitFor<LevelUIComboComp>();
        ReportClear(game);
        game.Wait(0.2);
        // The template is what the pool is asked by, so the pops below reach the same effects that
        // the combo display used.
        var template = combo.trComboEffectTemplateRoot.Find(game.Level.LevelInfo.GetComboConfig()!.Effect)!.SceneObject;

        combo.Clear();
        combo.Init();
        // Leaves time for an ending still scheduled by the cut effect to run, as that could return
        // it a second time.
        game.Wait(1.2);
        // An object returned twice would come out of both pops.
        Assert.NotSame(ObjPool.Instance.Pop(template), ObjPool.Instance.Pop(template));
    }

    [Fact]
    public void The_clock_waits_for_the_first_move_and_warns_at_a_minute_and_at_fifteen_seconds()
    {
        using var game = Player.InLevel(TestLevel.Of("AA.", "A..", "...") with { Time = 62 });
        // Three seconds without a move leave the clock at the full 62 seconds.
        game.Wait(3);
        Assert.Equal("01:02", Hud.uiTimeComp.t2dTime.Text);

        game.Move(from: (1, 0), to: (2, 0));
        // Pairs a displayed time with the effect expected then, where 0 means none: each warning
        // appears on its second and has gone by the next entry.
        foreach (var (time, effect) in new[] { ("01:01", 0), ("01:00", TableConst.TimeUIWaringSfxId), ("00:16", 0), ("00:15", TableConst.TimeUIWaring2SfxId), ("00:09", 0) })
        {
            // The longest stretch, from 01:00 to 00:16, is 44 seconds, so the limit has to be
            // above that.
            game.WaitUntil(() => Hud.uiTimeComp.t2dTime.Text == time, limit: 60);
            // SingleOrDefault also fails the test if two warnings are present at once.
            Assert.Equal(effect, World.FindAll<LevelSfxItem>().SingleOrDefault()?.Id ?? 0);
        }
    }

    [Fact]
    public void Buying_the_ads_away_removes_the_offer_and_lets_the_tools_down_at_once()
    {
        using var game = Player.InLevel(20);
        var offer = game.WaitFor<LevelUIRemoveAdComp>();
        Assert.Equal(-117, Hud.rtItems.AnchoredPosition.Y);

        QevDataManager.Instance.PayFinishRemoveInnerAndBanner();
        // Checked with no wait in between, so the offer must go and the tools must drop within the
        // call itself.
        Assert.Equal((false, -200), (offer.SceneObject.ActiveSelf, Hud.rtItems.AnchoredPosition.Y));
    }

    [Fact]
    public void Following_the_finger_wins_the_first_level()
    {
        using var game = Player.InLevel(1);
        Assert.False(Hud.goNormal.ActiveSelf);
        // The loop ends when no finger is shown. Five moves are the cap, so a guide that leads
        // nowhere fails on the state below instead of running on.
        for (var moves = 0; moves < 5 && World.Find<LevelGuideDragFinger>() is { } finger; moves++)
        {
            game.WaitUntil(() => !finger.moveSprite.ActiveSelf);
            // The finger's position is read twice, at the start of its gesture and when it lifts,
            // and the drag repeats that path.
            var from = OnScreen(finger.moveItem2D);
            game.WaitUntil(() => finger.animatorFinger.CurrentState.ClipName == "pointerUp");
            game.Host.Drag(from, OnScreen(finger.moveItem2D));
            game.Wait(1);
        }

        Assert.Equal(GameLevel.State.Success, game.Level.CurState);

        // The finger is drawn by the interface camera, so its position goes through that camera to
        // become a pointer position.
        static Vector2 OnScreen(Transform node) => StaticTool.WorldToScreen(StaticTool.GetUicCamera(), node.Position);
    }

    /// <summary>
    /// In the third case a character triple exists, but A fills the last slot beside bb, so one
    /// move cannot clear it and no hint is due.
    /// </summary>
    [Theory]
    [InlineData(true, "AA.", "A..", "bb.", "b..")]
    [InlineData(false, "AA.", "A..")]
    [InlineData(false, "bbA", "b..", "AA.")]
    public void Later_levels_hint_only_at_a_character_that_one_move_clears(bool hinted, params string[] shelves)
    {
        using var game = Player.InLevel(shelves);
        Assert.Equal(hinted, World.Find<LevelGuideDragFinger>() != null);
        if (!hinted) return;

        game.Move(from: (3, 0), to: (2, 2));
        game.Wait(0.5);
        Assert.Null(World.Find<LevelGuideDragFinger>());
        // Making the hinted move also records the guide as done.
        Assert.True(GuideData.Instance.Check("GuideDragSkillItemIDPrefix_20000001"));
    }

    [Fact]
    public void The_pool_lets_go_of_the_stars_and_the_praise_of_a_level_that_was_left()
    {
        using var game = Player.InLevel("AA.", "A.B", "BB.");
        game.Move(from: (1, 0), to: (0, 2));
        // The effects must be caught while in flight; the wait after this lets them end and return
        // to the pool.
        var pooled = WatchFlyingEffects();
        game.Wait(2);

        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
        game.WaitForHome();
        GC.Collect();

        Assert.Equal([false, false], pooled.Select(effect => effect.IsAlive));

        // A separate function, so the strong references end with its call and only weak ones reach
        // the test. A local variable in the test could itself keep an effect alive through the
        // collection.
        static WeakReference[] WatchFlyingEffects() => [new(World.FindAll<LevelPointStarItem>().First()), new(World.FindAll<LevelComboItem>().First())];
    }

    /// <summary>
    /// Calls the level's handler directly, so a test can report several clears in one frame, which
    /// moves by pointer could not do.
    /// </summary>
    static void ReportClear(Player game) => game.Level.OnRemoveItems([game.Board.Items[0]], game.Board.Containers[0].Bounds, 0);
}
