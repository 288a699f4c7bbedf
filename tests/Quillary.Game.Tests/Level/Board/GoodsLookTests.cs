using Quillary.Game.Level.Board;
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
}
