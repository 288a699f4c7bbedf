/*
 * Plays short levels to check what stands on or moves the shelves: locks, conveyors, the edges of
 * the view, and the clean-up on a restart. A test builds a level, acts through the pointer or
 * calls the board directly, then compares shelf strings, transforms or drawing orders. Moves are
 * given as pairs of shelf index and slot index, and the shelf index is the position in
 * Board.Containers, which holds carried shelves too. Simulated time advances only through the
 * waits and moves of the game object, so the order of waits and assertions matters.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Tests.Level.Skills;
using static Quillary.Headless.TestLevel;

namespace Quillary.Tests.Level.Board;

public sealed class SceneItemTests
{
    [Fact]
    public void A_lock_keeps_goods_in_and_out_until_enough_triples_have_cleared()
    {
        using var game = Player.InLevel("AA. / BB.", "AB.", "CC.", "C..");
        var barrier = game.Board.CreateBarrier(game.Board.Containers[2], id: 2, hp: 2);

        // Otherwise the press on the lock would play a video that opens it.
        App.IsNetworkReachable = false;
        // Tries the lock both ways: a C out of the locked shelf, then a C into it. The second
        // would complete CCC if the lock let it through.
        game.Move(from: (2, 0), to: (3, 1));
        game.Move(from: (3, 0), to: (2, 2));
        Assert.Equal(("CC.", "C.."), (game.Shelf(2), game.Shelf(3)));

        // AAA clears, takes the lock from 2 to 1 and brings BB. forward. The next move completes
        // BBB with the other B and takes the last point.
        game.Move(from: (1, 0), to: (0, 2));
        Assert.Equal("1", barrier.textHp.Text);
        game.Move(from: (1, 1), to: (0, 2));
        game.Wait(1);
        Assert.Empty(game.Board.SceneItems);

        // The same drop that was refused earlier now completes CCC, which empties the board.
        game.Move(from: (3, 0), to: (2, 2));
        Assert.Empty(game.Board.Items);
    }

    [Fact]
    public void One_lock_takes_every_hit_until_it_breaks_and_spare_locks_are_dropped()
    {
        using var game = Player.InLevel(Of("A..", "A..", "A..", ".") with { Barriers = [6, 6, 6, 6] });
        // Fetched before the hits, so the lock that breaks stays in this list and can be counted
        // with an Hp of 0.
        var locks = game.Board.GetValidBarriers();
        var steps = new List<string>();
        for (var hit = 0; hit < 6; hit++)
        {
            game.Board.ReduceRandomBarrierHp();
            // Only the five-character prefix of the animation state is kept, enough to tell the
            // steps apart.
            steps.Add(game.Board.CurRemoveBarrier!.animator.CurrentState.Name[..5]);
        }

        // Six hits used up the first lock, so the seventh has to start on another one.
        game.Board.ReduceRandomBarrierHp();

        Assert.Equal(["Step1", "Step2", "Step3", "Step3", "Step3", "Step4"], steps);
        // Three values for four requested locks show that one was dropped. The broken lock has 0,
        // the next one hit has 5 and the untouched one 6.
        Assert.Equal([0, 5, 6], locks.Select(barrier => barrier.Hp).Order());
    }

    [Theory]
    [InlineData(Shelf.Belt, 0, 1.5f, 0)]
    [InlineData(Shelf.Belt, 1, -1.5f, 0)]
    [InlineData(Shelf.Lift, 1, 0, -1.5f)]
    public void A_conveyor_loops_evenly_while_the_level_plays_and_its_shelves_take_drops(int id, int reverse, float speedX, float speedY)
    {
        // A Param of 150 is expected to move the shelves 1.5 units a second, and reverse = 1 turns
        // the direction round.
        using var game = Player.InLevel(new TestLevel { Shelves = [new(X: -3.6f, Y: 4), new(id, Param: 150, reverse)], FixedGoods = [[[1, 1, 2]]] });
        var conveyor = (Conveyor)game.Board.SceneItems.Single();
        var carried = game.Board.Containers.FindAll(shelf => shelf.IsInConveyor());
        var (last, start) = (carried[^1].Transform, carried[^1].Transform.Position.XY());
        game.Wait(1);
        Assert.True(Vector2.Distance(start + new Vector2(speedX, speedY), last.Position.XY()) < 0.05f);

        game.Wait(30);
        // A belt changes only X and a lift only Y, so the sum orders the shelves along either
        // path, and the shared coordinate cancels out in the differences.
        var places = carried.Select(shelf => shelf.Transform.Position.X + shelf.Transform.Position.Y).Order().ToList();
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.Equal(conveyor.spacing, pair.Second - pair.First, 0.01f));
        // After thirty seconds the middle shelf must still be within one spacing of the centre;
        // without the loop the row would have drifted some 45 units away.
        Assert.InRange(places[places.Count / 2], -conveyor.spacing, conveyor.spacing);

        // The carried shelf nearest the origin is chosen because the others may be out of the
        // pointer's reach by now.
        var nearest = game.Board.Containers.IndexOf(carried.MinBy(shelf => shelf.Transform.Position.Length())!);
        game.Move(from: (0, 2), to: (nearest, 1));
        Assert.Contains('B', game.Shelf(nearest));

        game.Level.Pause();
        var paused = last.Position;
        game.Wait(1);
        Assert.Equal(paused, last.Position);
    }

    [Fact]
    public void A_shelf_behind_the_counter_or_off_the_screen_is_out_of_reach()
    {
        using var game = Player.InLevel(Of("AB.", "AB.", "AB.") with { Shelves = [new(), new(Y: -9.3f), new(X: 8)] });

        // The first move takes from the shelf behind the counter, the second drops into it, and
        // the third drops onto the one off the screen. Success in any of them would change a
        // string.
        game.Move(from: (1, 0), to: (0, 2));
        game.Move(from: (0, 0), to: (1, 2));
        game.Move(from: (0, 0), to: (2, 2));

        Assert.Equal(("AB.", "AB.", "AB."), (game.Shelf(0), game.Shelf(1), game.Shelf(2)));
    }

    [Fact]
    public void A_skill_lifts_the_goods_in_sight_and_keeps_those_behind_the_awning_or_the_counter_hidden()
    {
        using var game = Player.InLevel(Of("AB.", "AB.", "AB.") with { Shelves = [new(), new(Y: -9.3f), new(Y: 7.6f)] });
        var (map, shelves) = (game.Level.Map, game.Board.Containers);
        var (seen, hidden) = (shelves[0].Items.ToList(), shelves.Skip(1).SelectMany(shelf => shelf.Items).ToList());
        Assert.All(hidden, good => Assert.False(map.IsInSight(good.Transform.Position.XY())));
        // A function rather than a stored number, so each comparison uses the orders in force at
        // that moment, before, during and after the tool.
        int Edges() => Math.Min(map.SceneMap.bgTop.SortingOrder, map.SceneMap.bgBottom.SortingOrder);
        var dragged = GameConst.ContainerItemIconInitLayer + GameConst.ContainerItemMoveLayerOffset;
        Assert.True(Edges() < dragged, "a dragged good passes over the awning and the counter");

        game.StartSkill(SkillPlay.Wand);
        game.Wait(1);

        // Gathers the orders of the active renderers below the goods, so shadows and other child
        // pictures count as well as the icon.
        static IEnumerable<int> Orders(IEnumerable<ContainerItemBase> goods) =>
            goods.SelectMany(good => good.SceneObject.GetComponentsInChildren<Renderer>()).Select(renderer => renderer.SortingOrder);
        Assert.True(Orders(seen).Min() > map.SceneMap.mapMask.SortingOrder, "the wand lifts the goods it takes");
        Assert.True(Orders(seen).Max() < Edges(), $"a lifted good draws at {Orders(seen).Max()}, over the awning and the counter at {Edges()}");
        Assert.True(Orders(hidden).Max() < Edges(), $"a hidden good draws at {Orders(hidden).Max()}, over the awning and the counter at {Edges()}");

        game.WaitForLevel();
        Assert.True(Edges() < dragged, "after the tool, a dragged good passes over the awning and the counter again");
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_old_board_behind()
    {
        using var game = Player.InLevel(new TestLevel { Shelves = [new(Y: 3), new(Shelf.FixedHealth, 3, Y: -3), new(Shelf.Belt, 100)], Barriers = [3] });

        game.Level.Restart();
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.WaitToPlayerOperate);

        // Counted over the whole world, not the board, so a shelf left from before the restart
        // would raise the number. The same goes for the lock and the belt, the two scene items.
        Assert.Equal(7, World.FindAll<ContainerBase>().Count());
        Assert.Equal(2, World.FindAll<SceneItem>().Count());
        Assert.Equal(72, game.Board.Items.Count);
        // The first argument is the superset: a good found in the world but missing from the new
        // board fails here.
        Assert.Subset(game.Board.Items.ToHashSet(), World.FindAll<ContainerItemBase>().ToHashSet());
    }
}
