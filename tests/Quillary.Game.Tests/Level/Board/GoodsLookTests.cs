using Quillary.Game.Level.Board;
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
                Assert.True(peek >= 0.15f, $"Kind {front.ID} shows {peek:0.00} above its double.");
            }
        }
    }
}
