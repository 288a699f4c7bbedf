using Quillary.Tests.UI;

namespace Quillary.Tests.Rendering;

public sealed class HiddenDrawingTests : CanvasFixture
{
    [Theory]
    [InlineData("opaque", 1)]
    [InlineData("see-through", 2)]
    [InlineData("smaller", 2)]
    [InlineData("faded", 2)]
    [InlineData("tinted", 2)]
    public void Only_an_opaque_picture_over_the_whole_screen_spares_the_drawing_of_what_lies_below(string cover, int drawn)
    {
        Add(Root, new Image { Color = Color.Red }, 1080, 1920);
        var pixel = cover == "see-through" ? Color.Blue.WithAlpha(0.5f) : Color.Blue;
        var picture = Texture.Decode(new Texture(2, 2, [pixel, pixel, pixel, pixel]).EncodePng())!;
        var top = Add(Root, new Image { Sprite = new Sprite(picture) }, cover == "smaller" ? 1000 : 1200, 2000);
        if (cover == "faded") top.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.99f });
        if (cover == "tinted") top.Color = Color.White.WithAlpha(0.99f);

        Assert.Equal(drawn, CountDrawn());
        if (cover == "opaque") Assert.Equal("0000FF", ColorAt(Middle));
    }

    [Fact]
    public void A_picture_that_a_cover_hides_is_decoded_while_the_frames_go_on_and_one_in_sight_within_its_frame()
    {
        static Texture Packaged(int side) => new(side, side, () => new Texture(side, side, Enumerable.Repeat(Color.Green, side * side).ToArray()).EncodePng());
        var under = Add(Root, new Image { Sprite = new Sprite(Packaged(2)) }, 1080, 1920);
        Add(Root, new Image { Sprite = new Sprite(Packaged(2)) }, 1200, 2000);
        var inSight = Add(Root, new Image { Sprite = new Sprite(Packaged(2)) }, 100, 100);

        // The cover, being packaged too, is not known to be opaque until the first frame has decoded it.
        SceneRenderer.Capture(108, 192);
        var before = Texture.DecodedBytes;

        under.Sprite = new Sprite(Packaged(8));
        inSight.Sprite = new Sprite(Packaged(4));
        SceneRenderer.Capture(108, 192);
        Assert.Equal(4 * 4 * 4, Texture.DecodedBytes - before);

        SceneRenderer.Capture(108, 192);
        Host.WaitUntil(() => Texture.DecodedBytes - before > 4 * 4 * 4);
        Assert.Equal((4 * 4 + 8 * 8) * 4, Texture.DecodedBytes - before);
    }

    [Fact]
    public void The_pictures_of_a_lists_next_rows_are_decoded_on_other_threads_before_a_scroll_brings_them_into_its_clip()
    {
        static Texture Packaged(int side) => new(side, side, () => new Texture(side, side, Enumerable.Repeat(Color.Green, side * side).ToArray()).EncodePng());
        var viewport = Add(Root, new RectClip(), 400, 400);
        var next = Add(viewport.Transform, new Image { Sprite = new Sprite(Packaged(2)) }, 400, 100);
        var far = Add(viewport.Transform, new Image { Sprite = new Sprite(Packaged(3)) }, 400, 100);
        var culled = Add(viewport.Transform, new Image(), 400, 100);
        culled.SceneObject.AddComponent(new ClipCulling());
        var inCulled = Add(culled.Transform, new Image { Sprite = new Sprite(Packaged(4)) }, 100, 100);
        (next.Transform.LocalPosition, far.Transform.LocalPosition, culled.Transform.LocalPosition) = (new(0, -300, 0), new(0, -700, 0), new(0, -300, 0));

        // The next row lies below the clip, within its height; the far one beyond that, and the culled row is not drawn at all.
        SceneRenderer.Capture(108, 192);
        Host.WaitUntil(() => next.Sprite!.Texture.IsDecoded);
        Host.Step(3);
        Assert.False(far.Sprite!.Texture.IsDecoded);
        Assert.False(inCulled.Sprite!.Texture.IsDecoded);

        // What a list makes ahead of its scroll and culls until then it asks for by name.
        SceneRenderer.DecodeAhead(culled.SceneObject);
        Host.WaitUntil(() => inCulled.Sprite!.Texture.IsDecoded);
        Assert.False(far.Sprite!.Texture.IsDecoded);
    }

    [Fact]
    public void A_culled_row_outside_its_clip_is_neither_drawn_nor_hit_until_it_scrolls_into_its_margin()
    {
        var viewport = Add(Root, new RectClip(), 400, 400);
        var row = Add(viewport.Transform, new Image(), 400, 100);
        row.SceneObject.AddComponent(new ClipCulling { Margin = 50 });
        var reach = Add(row.Transform, new Image(), 400, 300);

        row.Transform.LocalPosition = new(0, 320, 0);
        Assert.Equal(0, CountDrawn());

        // Within the margin its own rectangle is still outside, but what it holds reaches into view and is drawn.
        row.Transform.LocalPosition = new(0, 280, 0);
        Assert.Equal(1, CountDrawn());
        var inReach = Middle + new Vector2(0, 150);
        Assert.Same(reach, HitTest.Top(inReach)!.Value.Graphic);

        row.Transform.LocalPosition = new(0, 320, 0);
        Assert.Null(HitTest.Top(inReach));
    }

    static int CountDrawn()
    {
        var count = 0;
        FrameWatch.Drawn = _ => count++;
        try
        {
            SceneRenderer.Capture(108, 192);
        }
        finally
        {
            FrameWatch.Drawn = null;
        }
        return count;
    }
}
