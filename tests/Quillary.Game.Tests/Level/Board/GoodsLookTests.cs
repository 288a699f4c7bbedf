using Quillary.Game.Level.Board;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;

namespace Quillary.Tests.Level.Board;

public sealed class GoodsLookTests
{
    [Fact]
    public void Ordinary_goods_draw_their_pictures_and_both_shadows_from_one_texture_with_no_tint_to_filter()
    {
        using var game = Player.InLevel(12);
        var goods = game.Board.Items.OfType<ContainerItemNormal>().ToList();
        Assert.NotEmpty(goods);

        var atlas = goods[0].viewNode.icon.Sprite!.Texture;
        foreach (var good in goods)
        {
            var view = good.viewNode;
            var shadows = view.shadowRoot.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            Assert.All([view.icon, view.grayIcon, .. shadows], renderer => Assert.Same(atlas, renderer.Sprite!.Texture));

            // The cast shadow is a black copy shown in a see-through white, as the picture once was tinted black.
            Assert.NotSame(view.icon.Sprite, view.shadow.Sprite);
            Assert.Equal(Color.White.WithAlpha(0.2f), view.shadow.Color);
        }
    }

    [Fact]
    public void A_good_in_the_layer_behind_peeks_out_over_one_of_its_own_kind_in_front()
    {
        // Hidden whole behind its double, the third of a kind leaves a shelf of two that seems unable ever to clear. The
        // first 26 kinds are tall and short, narrow and wide.
        var kinds = Enumerable.Range('A', 26).Select(letter => (char)letter);
        using var game = Player.InLevel([.. kinds.Chunk(3).Select(three => new string(three).PadRight(3, '.')).Select(layer => $"{layer} / {layer}")]);

        foreach (var shelf in game.Board.Containers)
        {
            foreach (var (front, behind) in shelf.Groups[0].Items.Zip(shelf.Groups[1].Items))
            {
                Assert.Equal((ContainerItemType.Normal, front.ID), (front.ItemType, behind.ID));
                Assert.True(behind.viewNode.grayIcon.IsActiveAndEnabled);
                var peek = behind.viewNode.grayIcon.WorldBounds.YMax - front.viewNode.icon.WorldBounds.YMax;
                Assert.True(peek >= 0.11f, $"Kind {front.ID} shows {peek:0.00} above its double.");
            }
        }
    }

    /// <summary>The five looks, with half of the kinds each time.</summary>
    public static TheoryData<int, int> ChaptersAndShares()
    {
        var data = new TheoryData<int, int>();
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            data.Add(chapter, 0);
            data.Add(chapter, 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ChaptersAndShares))]
    public void A_good_in_the_layer_behind_shows_over_its_double_and_stays_below_the_top_of_the_shelf_of_every_look(int chapter, int share)
    {
        // A drawn top above the inside's top edge stands over the frame or its trim, as if the good were before the shelf.
        // Every kind that is matched: the ordinary goods and the two mascots, on shelves of three slots and of one.
        int[] kinds = [.. Enumerable.Range(1, 64), TableConst.SkillItemBobId, TableConst.SkillItemPeterId];
        var mine = kinds.Where((_, i) => i % 2 == share).ToArray();
        var triples = mine.Take(mine.Length - 1).Chunk(3).Select(three => new[] { three, three }).ToList();
        int[][][] goods = [.. triples, [[mine[^1]], [mine[^1]]]];
        var shelves = goods.Select(layers => new TestLevel.Shelf(layers[0].Length == 1 ? TestLevel.Shelf.Single : TestLevel.Shelf.Triple));
        using var game = Player.InLevel(new TestLevel
        {
            Chapter = chapter,
            Shelves = TestLevel.Grid(shelves),
            FixedGoods = goods,
            Kinds = [.. mine.Where(kind => kind <= 64)],
        });
        Assert.Equal(kinds, TableHelper.Configs.TbContainerItem.DataList.Where(row => row.Type != ContainerItemType.Collect).Select(row => row.Id).Order());

        var seen = 0;
        foreach (var shelf in game.Board.Containers)
        {
            var ceiling = shelf.viewNode.ceiling!.Position.Y;
            foreach (var (front, behind) in shelf.Groups[0].Items.Zip(shelf.Groups[1].Items))
            {
                Assert.Equal(front.ID, behind.ID);
                Assert.True(behind.viewNode.grayIcon.IsActiveAndEnabled);
                var (top, below) = (DrawnTop(behind.viewNode.grayIcon), DrawnTop(front.viewNode.icon));
                Assert.True(top <= ceiling + 0.001f, $"Kind {front.ID} reaches {top - ceiling:0.000} over the top of {shelf.SceneObject.Name}.");
                Assert.True(top - below >= 0.05f, $"Kind {front.ID} shows {top - below:0.000} above its double on {shelf.SceneObject.Name}.");
                seen++;
            }
        }
        Assert.Equal(mine.Length, seen);
    }

    static float DrawnTop(SpriteRenderer renderer)
    {
        var (sprite, bounds) = (renderer.Sprite!, renderer.WorldBounds);
        return bounds.YMax - sprite.ClearAbove / sprite.PixelsPerUnit * (bounds.Height / sprite.WorldSize.Y);
    }
}
