/*
 * Checks the board's queries over goods in two ways: what a walk through one layer of the shelves
 * yields and in which order, and how little memory such a walk allocates.
 */
using Quillary.Game.Level.Board;
using Quillary.Headless;

namespace Quillary.Tests.Level.Board;

public sealed class BoardQueriesTests
{
    static string Letters(IEnumerable<ContainerItemBase> goods) => string.Concat(goods.Select(good => TestLevel.LetterOf(good.ID)));

    [Fact]
    public void A_layer_s_goods_come_shelf_by_shelf_in_slot_order_past_empty_slots_and_shelves_without_it()
    {
        using var game = Player.InLevel("A.C / BCD", "...", "D.B", "CAA / B.B");
        var shelves = game.Board.Containers;

        // The front layers read AC, nothing, DB and CAA, so an empty shelf or slot leaves no mark
        // in the string.
        Assert.Equal("ACDBCAA", Letters(shelves.ItemsIn(0)));
        Assert.Equal("BCDBB", Letters(shelves.ItemsIn(1)));
        Assert.Equal("", Letters(shelves.ItemsIn(2)));
        // LastGroup takes the deepest layer a shelf has, whatever its index: BCD, nothing, DB from
        // the shelf with one layer, then BB.
        Assert.Equal("BCDDBBB", Letters(shelves.ItemsIn(ContainerBase.LastGroup)));
        Assert.Equal("ACBCD", Letters(shelves[0].Items));
        Assert.Equal("BB", Letters(shelves[3].GetGroup(1)!.Items));
    }

    [Fact]
    public void A_walk_of_the_board_s_front_makes_one_small_object_whatever_the_number_of_shelves()
    {
        using var game = Player.InLevel(200);
        var shelves = game.Board.Containers;
        Assert.True(shelves.Count > 8, $"{shelves.Count} shelves");
        var front = shelves.Select(shelf => shelf.GetGroup(0)).OfType<ContainerGroup>().ToList();
        // Besides comparing totals, this runs both walks once before the measurement, so first-use
        // allocations fall outside it.
        Assert.Equal(Count(shelves.ItemsIn(0)), front.Sum(layer => Count(layer.Items)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count(shelves.ItemsIn(0));
        // The upper bound is fixed while the shelf count is not, so an allocation per shelf would
        // soon pass it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 256);

        // A layer's own walk is one object, about 60 bytes; a query made two.
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var layer in front) Count(layer.Items);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 100 * front.Count);

        static int Count(IEnumerable<ContainerItemBase> goods)
        {
            var count = 0;
            foreach (var _ in goods) count++;
            return count;
        }
    }
}
