/*
 * Checks the renderer's kept picture of what stands still, here called the ground: it must save
 * drawing without changing a pixel. The constructor builds a small world and hooks
 * FrameWatch.Drawn, so that after Frames the list names what the last frame really drew. Tests
 * change the scene, run frames and then ask two things: which drawables were drawn rather than
 * copied, and whether Shown, the window's pixels, equals Afresh, a separate capture of the same
 * scene. The window surface and the kept ground live on from frame to frame, so the number of
 * frames between steps is part of each test.
 */
using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class StillGroundTests : IDisposable
{
    const int Width = 54, Height = 96;

    readonly HeadlessHost host = new();
    readonly SKSurface window = SKSurface.Create(new SKImageInfo(Width, Height));
    /// <summary>
    /// Cleared before each frame by Frames, so it holds the last frame's drawables only.
    /// </summary>
    readonly List<Drawable> drawn = [];
    readonly SpriteRenderer backdrop, shelf, corner;
    readonly LineRenderer line;

    public StillGroundTests()
    {
        new SceneObject().AddComponent(new Camera { Background = Color.Black });
        // Sixty different colours, so that a copy laid down even slightly out of place shows up in
        // the comparison.
        var stripes = Enumerable.Range(0, 6 * 10).Select(i => Color.Rgb((uint)(0x203040 + i * 0x030507))).ToArray();
        backdrop = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(6, 10, stripes)) { PixelsPerUnit = 0.97f } });
        shelf = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(2, 1, [Color.Red, Color.Blue])) { PixelsPerUnit = 1 }, SortingOrder = 1 });
        // Shares its sprite with the shelf, so a new picture for that texture changes both. It
        // sits near the top, away from the shelf and the line, and serves as the still neighbour
        // that should not be drawn again.
        corner = new SceneObject().AddComponent(new SpriteRenderer { Sprite = shelf.Sprite, SortingOrder = 1 });
        corner.Transform.LocalPosition = new Vector3(1.6f, 4, 0);
        line = new SceneObject().AddComponent(new LineRenderer { Points = [new(-3, 0, 0), new(3, 0, 0)], Width = 0.5f, Color = Color.Green, SortingOrder = 2 });
        // The hook is static and outlives this object, so Dispose has to take it off again;
        // otherwise later tests would go on adding to this list.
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
        // The first frame draws the scene and builds the ground; the second is the one whose list
        // is looked at, and it can already copy.
        Frames(2);

        Assert.DoesNotContain(backdrop, drawn);
        Assert.DoesNotContain(shelf, drawn);
        // The line is drawn once in each frame though it stands still. Tests that need everything
        // at rest therefore switch it off first.
        Assert.Single(drawn, drawable => drawable is LineRenderer);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void What_moves_is_tinted_changes_its_picture_or_goes_is_drawn_again_where_it_was_and_is()
    {
        // The changes build on each other: the fifth undoes the fourth, and the later ones act on
        // a shelf already moved, tinted and recoloured.
        Action[] changes =
        [
            () => shelf.Transform.LocalPosition += new Vector3(1, 0.5f, 0),
            () => shelf.Color = Color.White.WithAlpha(0.5f),
            () => shelf.Sprite!.Texture.Replace(SKImage.FromBitmap(new SKBitmap(new SKImageInfo(2, 1)) { Pixels = [SKColors.Yellow, SKColors.Yellow] })),
            () => shelf.Enabled = false,
            () => shelf.Enabled = true,
            () => shelf.SortingOrder = -1,
            () => backdrop.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1),
        ];
        foreach (var change in changes)
        {
            Frames(2);
            var before = Shown();
            change();
            // A single frame, since a change has to show at once and not only when the ground is
            // next rebuilt.
            Frames(1);

            Assert.NotEqual(before, Shown());
            Assert.Equal(Afresh(), Shown());
        }
    }

    [Fact]
    public void A_small_drawable_that_moves_draws_again_only_what_reaches_into_its_boxes_on_a_copy_of_the_backdrop()
    {
        Frames(2);
        for (var i = 1; i <= 6; i++)
        {
            // Takes x through 0.4, 0.8 and 0 while y sinks from -0.3 to -1.8. The shelf's old and
            // new boxes stay well below the corner, which spans y 3.5 to 4.5.
            shelf.Transform.LocalPosition = new Vector3(i % 3 * 0.4f, -i * 0.3f, 0);
            Frames(1);

            Assert.Contains(shelf, drawn);
            Assert.DoesNotContain(backdrop, drawn);
            Assert.DoesNotContain(corner, drawn);
            Assert.Equal(Afresh(), Shown());
        }
    }

    [Fact]
    public void Drawables_that_change_places_in_the_order_are_drawn_again_in_the_new_order()
    {
        // Of the same order as the shelf but added later, so it starts on top and covers the
        // shelf's blue half from x 0 to 1.
        var over = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(1, 1, [Color.White])) { PixelsPerUnit = 1 }, SortingOrder = 1 });
        over.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        Frames(2);
        var before = Shown();

        // Nothing moves or changes colour here: order 0 puts the white square under the shelf, and
        // the ground has to notice the new order alone.
        over.SortingOrder = 0;
        Frames(1);

        Assert.NotEqual(before, Shown());
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void A_shade_over_the_view_is_drawn_on_top_with_what_is_lifted_over_it_while_it_fades_and_joins_the_ground_as_soon_as_it_stands_still()
    {
        // A shade over the board, as a tool lays it, and a good lifted over it.
        line.Enabled = false;
        // One pixel at 0.05 pixels per unit is 20 units wide, more than the view. It shares order
        // 1 with the shelf and lies over it because it was added later.
        var shade = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(1, 1, [Color.White])) { PixelsPerUnit = 0.05f }, Color = Color.Black.WithAlpha(0), SortingOrder = 1 });
        var lifted = new SceneObject().AddComponent(new SpriteRenderer { Sprite = shelf.Sprite, SortingOrder = 2 });
        lifted.Transform.LocalPosition = new Vector3(-1, -2, 0);
        Frames(2);
        Assert.Equal(Afresh(), Shown());

        // The shade changes in each frame, and the lifted good has to be drawn with it because it
        // lies above. The shelf and backdrop beneath are copied from the first step of the fade
        // on.
        foreach (var alpha in (float[])[0.1f, 0.25f, 0.4f, 0.5f, 0.6f])
        {
            shade.Alpha = alpha;
            Frames(1);

            Assert.Contains(shade, drawn);
            Assert.Contains(lifted, drawn);
            Assert.DoesNotContain(shelf, drawn);
            Assert.DoesNotContain(backdrop, drawn);
            Assert.Equal(Afresh(), Shown());
        }

        // Standing, it waits two frames and is drawn into the ground in the next, with the good over it; then both are copied.
        var standing = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            Frames(1);
            // Either of the two counts, so false means that both were copied. The list is read
            // before Afresh, which renders the scene again while the hook is still set.
            standing.Add(drawn.Contains(shade) || drawn.Contains(lifted));
            Assert.Equal(Afresh(), Shown());
        }
        Assert.Equal([true, true, true, false, false, false], standing);

        // A lifted good that moves over the standing shade is drawn again within its boxes.
        lifted.Transform.LocalPosition += new Vector3(0.5f, 0.3f, 0);
        Frames(1);
        Assert.Equal(Afresh(), Shown());

        // Fading out, it leaves the ground, which is drawn again without it once; then the board under it is copied.
        var boardDrawn = new List<bool>();
        foreach (var alpha in (float[])[0.45f, 0.3f, 0.15f, 0.05f])
        {
            shade.Alpha = alpha;
            Frames(1);

            Assert.Contains(lifted, drawn);
            boardDrawn.Add(drawn.Contains(shelf));
            Assert.Equal(Afresh(), Shown());
        }
        // The shelf is drawn in the first two frames of the fade and copied in the other two.
        Assert.Equal([true, true, false, false], boardDrawn);
        shade.Enabled = false;
        Frames(1);
        Assert.Equal(Afresh(), Shown());

        // The good that moved waits as long as anything that moves.
        Frames(30);
        Assert.DoesNotContain(lifted, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void A_drawable_that_moves_and_fades_stays_out_of_the_ground_for_as_long_as_one_that_moves()
    {
        line.Enabled = false;
        var shade = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(1, 1, [Color.White])) { PixelsPerUnit = 0.05f }, Color = Color.Black.WithAlpha(0), SortingOrder = 1 });
        Frames(2);
        for (var i = 1; i <= 4; i++)
        {
            shade.Alpha = i * 0.15f;
            shade.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            Frames(1);
        }
        // A shade that only faded rejoins the ground after three still frames, as the test above
        // shows. This one also moved, so it must still be drawn after ten.
        Frames(10);
        Assert.Contains(shade, drawn);
        Assert.Equal(Afresh(), Shown());

        // With these it has stood still for forty frames, which is enough for something that
        // moved.
        Frames(30);
        Assert.DoesNotContain(shade, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void When_most_of_the_view_changes_it_is_drawn_straight_onto_the_canvas_and_the_ground_comes_back_once_it_calms_down()
    {
        // Three columns of eight goods, each 2 by 1 units, lie edge to edge over x -3 to 3 and y
        // -4 to 4, so turning them all changes most of the view.
        var goods = (from x in new[] { -2f, 0, 2 } from y in Enumerable.Range(-4, 8) select Good(x, y)).ToList();
        Frames(2);
        for (var frame = 1; frame <= 3; frame++)
        {
            // Turns the goods to 4, 8 and then 12 degrees, a new pose in each frame, so none of
            // them comes to rest between the checks.
            foreach (var good in goods) good.Transform.LocalRotation = frame * 4;
            Frames(1);

            Assert.DoesNotContain(backdrop, drawn);
            Assert.All(goods, good => Assert.Contains(good, drawn));
            Assert.Equal(Afresh(), Shown());
        }

        // Once they have stood still for a while, they are drawn into the ground again, and the next frame copies it.
        Frames(40);
        Assert.Equal(Afresh(), Shown());
        Frames(1);
        Assert.DoesNotContain(goods[0], drawn);
        Assert.Equal(Afresh(), Shown());

        SpriteRenderer Good(float x, float y)
        {
            var good = new SceneObject().AddComponent(new SpriteRenderer { Sprite = shelf.Sprite, SortingOrder = 1 });
            good.Transform.LocalPosition = new Vector3(x, y + 0.5f, 0);
            return good;
        }
    }

    [Fact]
    public void Bars_and_their_words_on_a_canvas_over_the_world_are_kept_in_the_picture_and_a_changed_word_is_drawn_on_top_until_it_holds_still()
    {
        line.Enabled = false;
        // Depth 1 makes this camera paint after the world's, so the canvas lies over the sprites.
        var camera = new SceneObject().AddComponent(new Camera { Depth = 1, Layer = Layers.UI });
        var root = new SceneObject("Canvas").AddComponent(new Canvas { Camera = camera }).Transform;
        var bar = Add(root, new Image { Color = Color.Rgb(0x40c060) }, new(0, 600), new(900, 300));
        // A child of the bar and centred on it, so the word's box lies on the bar and a change of
        // text uncovers part of it.
        var word = Add(bar.Transform, new Label { Text = "12", FontSize = 160, OutlineWidth = 8, Color = Color.White }, Vector2.Zero, new(900, 300));
        Frames(2);

        Assert.DoesNotContain(bar, drawn);
        Assert.DoesNotContain(word, drawn);
        Assert.Equal(Afresh(), Shown());

        // The frame of the change draws the bar again where the word was; the next ones copy it, with the word on top.
        word.Text = "9";
        Frames(1);
        Assert.Equal(Afresh(), Shown());
        Frames(1);
        Assert.Contains(word, drawn);
        Assert.DoesNotContain(bar, drawn);
        Assert.Equal(Afresh(), Shown());

        // Like something that moved, a changed text needs a longer rest before it is copied again.
        Frames(40);
        Assert.DoesNotContain(word, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void Particles_are_drawn_over_the_picture_with_what_lies_over_them_while_the_rest_stays_in_it()
    {
        line.Enabled = false;
        // With no speed, a long life and no change of alpha the sparks look the same in each
        // frame, yet the test expects them to be drawn each time.
        var sparks = new SceneObject().AddComponent(new ParticleEmitter(new(new Sprite(new Texture(1, 1, [Color.Yellow])) { PixelsPerUnit = 1 }) { Burst = 6, Size = 0.4f, Speed = 0, Life = 9, AlphaOverLife = null }) { SortingOrder = 1 });
        // Lies above the sparks at the same place, so it cannot stay in the picture beneath them
        // and is drawn along with them, although it stands still itself.
        var over = new SceneObject().AddComponent(new SpriteRenderer { Sprite = shelf.Sprite, SortingOrder = 2 });
        Frames(3);

        Assert.Contains(sparks, drawn);
        Assert.Contains(over, drawn);
        Assert.DoesNotContain(corner, drawn);
        Assert.DoesNotContain(backdrop, drawn);
        Assert.Equal(Afresh(), Shown());

        // Clearing removes the live particles too. Only then is nothing left under the sprite that
        // keeps it out of the ground.
        sparks.Stop(clear: true);
        Frames(40);
        Assert.DoesNotContain(over, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void What_drifts_and_flies_under_the_picture_that_covers_the_view_is_drawn_again_within_its_boxes_and_the_rest_is_copied()
    {
        // A sky over the upper half, a cloud and sparks in it, and a town over all of the view whose upper half is clear.
        backdrop.Enabled = false;
        var sky = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(6, 5, [.. Enumerable.Range(0, 30).Select(i => Color.Rgb((uint)(0x6080c0 + i * 0x010203)))])) { PixelsPerUnit = 1.1f }, SortingOrder = -3 });
        sky.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        var cloud = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(2, 1, [Color.White, Color.White.WithAlpha(0.6f)])) { PixelsPerUnit = 1.5f }, SortingOrder = -2 });
        var sparks = new SceneObject().AddComponent(new ParticleEmitter(new(new Sprite(new Texture(1, 1, [Color.Yellow])) { PixelsPerUnit = 1 }) { Burst = 3, Size = 0.3f, Speed = 0.4f, Life = 99, AlphaOverLife = null }) { SortingOrder = -2 });
        sparks.Transform.LocalPosition = new Vector3(1.5f, 2.5f, 0);
        var houses = Enumerable.Range(0, 60).Select(i => i < 30 ? Color.Clear : Color.Rgb((uint)(0x804020 + i * 0x020101))).ToArray();
        var town = new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(new Texture(6, 10, houses)) { PixelsPerUnit = 0.97f }, SortingOrder = -1 });
        Frames(2);

        // The cloud's first move takes it out of the floor, which is drawn once more without it.
        cloud.Transform.LocalPosition = new Vector3(-2, 3, 0);
        Frames(1);
        Assert.Equal(Afresh(), Shown());

        // Moves the cloud 0.23 units a frame. It and the sparks are drawn each time, while the sky
        // below and the shelf above are copied.
        for (var i = 1; i <= 8; i++)
        {
            cloud.Transform.LocalPosition = new Vector3(-2 + i * 0.23f, 3, 0);
            Frames(1);

            Assert.Contains(cloud, drawn);
            Assert.Contains(sparks, drawn);
            Assert.DoesNotContain(sky, drawn);
            Assert.DoesNotContain(shelf, drawn);
            Assert.Equal(Afresh(), Shown());
        }

        // A new sky under them all is drawn, and so is every frame after it, not a picture of the old one.
        sky.Sprite!.Texture.Replace(SKImage.FromBitmap(new SKBitmap(new SKImageInfo(1, 1)) { Pixels = [SKColors.Orange] }));
        for (var i = 0; i < 40; i++)
        {
            cloud.Transform.LocalPosition += new Vector3(0.05f, 0, 0);
            Frames(1);

            Assert.Equal(Afresh(), Shown());
        }
        // The cloud moved in all forty frames before this one, so the new sky has to come to rest
        // and be copied while something over it is still moving.
        Frames(1);
        Assert.DoesNotContain(sky, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    [Fact]
    public void A_figure_that_moves_is_drawn_over_the_picture_within_its_pose_and_what_lies_beside_it_stays_in_the_picture()
    {
        line.Enabled = false;
        var camera = new SceneObject().AddComponent(new Camera { Depth = 1, Layer = Layers.UI });
        var root = new SceneObject("Canvas").AddComponent(new Canvas { Camera = camera }).Transform;
        // Two pixels at 0.01 pixels per unit make an arm 200 units long, twice as wide as the
        // figure's own box of 100. What is drawn again has to follow the pose and not that box.
        var arm = new Rig().Bone("arm", new Sprite(new Texture(2, 1, [Color.Green, Color.Blue])) { PixelsPerUnit = 0.01f });
        var figure = Add(root, new UISkeleton(arm), new(-200, -500), new(100, 100));
        var beside = Add(root, new Image { Color = Color.Rgb(0xc04080) }, new(0, 600), new(500, 200));
        // Placed on the figure and added after it, so it must be drawn again on top whenever the
        // figure is.
        var over = Add(root, new Image { Color = Color.Rgb(0x40c0c0) }, new(-200, -500), new(120, 120));
        Frames(2);
        for (var i = 1; i <= 6; i++)
        {
            // Both the bone's fill, from 0.9 down to 0.4, and the whole figure's turn change in
            // each frame, so the pose has a new outline each time.
            figure.Playback.Skeleton.FindBone("arm")!.Fill = 1 - i * 0.1f;
            figure.Transform.LocalRotation = i * 7;
            Frames(1);

            Assert.Contains(figure, drawn);
            Assert.Contains(over, drawn);
            Assert.DoesNotContain(beside, drawn);
            Assert.DoesNotContain(backdrop, drawn);
            Assert.Equal(Afresh(), Shown());
        }
    }

    [Fact]
    public void A_small_ground_is_not_kept_since_copying_the_whole_view_would_cost_more()
    {
        // Without the backdrop only two small sprites and a thin line are left, and the still
        // shelf is expected to be drawn even in the second frame.
        backdrop.Enabled = false;
        Frames(2);

        Assert.Contains(shelf, drawn);
        Assert.Equal(Afresh(), Shown());
    }

    /// <summary>
    /// Steps the host before each render, so the waiting times that tests rely on are counted in
    /// frames, and draws onto the same window, over what the last frame left there.
    /// </summary>
    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            drawn.Clear();
            host.Step();
            SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height));
        }
    }

    static T Add<T>(Transform parent, T component, Vector2 at, Vector2 size) where T : Component
    {
        // Position and size are set before the component is added, so it joins a node that already
        // has its place.
        var node = new SceneObject(typeof(T).Name, parent);
        (node.Transform.LocalPosition, node.Transform.Size) = (new Vector3(at, 0), size);
        return node.AddComponent(component);
    }

    /// <summary>
    /// Gives the window's pixels in the same layout as Afresh, so that the two arrays can be
    /// compared element by element, without tolerance.
    /// </summary>
    Color[] Shown() => new Texture(window.Snapshot()).GetPixels();

    /// <summary>
    /// Renders the current scene into a picture of its own at the window's size, as the measure of
    /// what the window should show. Tests look at the list of drawn things first, because this is a
    /// further render.
    /// </summary>
    static Color[] Afresh() => SceneRenderer.Capture(Width, Height).GetPixels();
}
