using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class StillGroundTests : IDisposable
{
    const int Width = 54, Height = 96;

    readonly HeadlessHost host = new();
    readonly SKSurface window = SKSurface.Create(new SKImageInfo(Width, Height));
    readonly List<Drawable> drawn = [];
    readonly SpriteRenderer backdrop, shelf;

    public StillGroundTests()
    {
        new SceneObject().AddComponent(new Camera { Background = Color.Black });
        var stripes = Enumerable.Range(0, 6 * 10).Select(i => Color.Rgb((uint)(0x203040 + i * 0x030507))).ToArray();
        backdrop = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(6, 10, stripes)) { PixelsPerUnit = 0.97f } });
        shelf = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(2, 1, [Color.Red, Color.Blue])) { PixelsPerUnit = 1 }, SortingOrder = 1 });
        new SceneObject().AddComponent(new LineRenderer { Points = [new(-3, 0, 0), new(3, 0, 0)], Width = 0.5f, Color = Color.Green, SortingOrder = 2 });
        FrameWatch.Drawn = drawn.Add;
    }

    public void Dispose()
    {
        FrameWatch.Drawn = null;
        window.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_ground_that_stands_still_is_copied_from_one_picture_and_looks_as_drawn_afresh()
    {
        Frames(StillGround.FramesToSettle + 2);

        Assert.DoesNotContain(backdrop, drawn);
        Assert.DoesNotContain(shelf, drawn);
        Assert.Single(drawn, drawable => drawable is LineRenderer);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void A_ground_is_drawn_afresh_in_the_frame_in_which_a_part_of_it_moves_is_tinted_or_changes_its_picture()
    {
        Action[] changes =
        [
            () => shelf.Transform.LocalPosition += new Vector3(1, 0.5f, 0),
            () => shelf.Color = Color.White.WithAlpha(0.5f),
            () => shelf.Sprite!.Texture.Replace(SKImage.FromBitmap(new SKBitmap(new SKImageInfo(2, 1)) { Pixels = [SKColors.Yellow, SKColors.Yellow] })),
            () => shelf.Enabled = false,
            () => backdrop.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1),
        ];
        foreach (var change in changes)
        {
            Frames(StillGround.FramesToSettle + 2);
            var before = Shown();
            change();
            Frames(1);

            Assert.NotEqual(before, Shown());
            Assert.Equal(Afresh(), Shown());
        }
    }

    [Fact]
    public void Still_drawables_in_front_of_the_ground_join_it_later_and_leave_it_without_the_ground_being_drawn_afresh()
    {
        var pane = new SceneObject().AddComponent(new SpriteRenderer { Sprite = shelf.Sprite, SlicedSize = new Vector2(4, 5), SortingOrder = 1 });
        foreach (var check in (Action[])[JoinsLater, LeavesAlone])
        {
            for (var i = 0; i < StillGround.FramesToSettle + 2; i++)
            {
                pane.Transform.LocalPosition = new Vector3(i % 2 * 0.5f, 0, 0);
                Frames(1);
            }
            Assert.DoesNotContain(backdrop, drawn);
            Assert.Contains(pane, drawn);

            // The pane joins on a copy of the ground.
            for (var i = 0; i < StillGround.FramesToSettle + 2; i++)
            {
                Frames(1);
                Assert.DoesNotContain(backdrop, drawn);
            }
            check();
            Assert.Equal(Afresh(), Shown());
        }

        void JoinsLater() => Assert.DoesNotContain(pane, drawn);

        void LeavesAlone()
        {
            pane.Transform.LocalPosition += new Vector3(0.5f, 0.5f, 0);
            Frames(1);
            Assert.DoesNotContain(backdrop, drawn);
            Assert.DoesNotContain(shelf, drawn);
            Assert.Contains(pane, drawn);
        }
    }

    [Fact]
    public void A_small_ground_is_not_kept_since_copying_the_whole_view_would_cost_more()
    {
        backdrop.Enabled = false;
        Frames(StillGround.FramesToSettle + 2);

        Assert.Contains(shelf, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            drawn.Clear();
            host.Step();
            SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height));
        }
    }

    Color[] Shown() => new Texture(window.Snapshot()).GetPixels();

    static Color[] Afresh() => SceneRenderer.Capture(Width, Height).GetPixels();
}
