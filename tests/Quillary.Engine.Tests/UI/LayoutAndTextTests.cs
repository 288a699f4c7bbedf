/*
 * Checks layout groups, text fitting and wrapping, material effects, and labels drawn while they
 * move or change size. Layout and wrapping tests read sizes, positions and glyph boxes directly,
 * while drawing tests capture the canvas and compare colours. The label tests compare a label that
 * has been moving or resizing with a picture of the same content drawn another way: held still,
 * through moved glyphs or as a new label. PixelsAt places a label and captures it, and Fractions
 * supplies the positions.
 */
namespace Quillary.Tests.UI;

public sealed class LayoutAndTextTests : CanvasFixture
{
    [Fact]
    public void Nested_groups_fit_their_active_children_in_one_rebuild()
    {
        var column = Add(Root, new StackLayout { Vertical = true, Spacing = 10, Padding = new(5) });
        column.SceneObject.AddComponent(new ContentFitter { FitHeight = true });
        var heading = Add(column.Transform, new Image(), 100, 50);
        // The hidden child must add neither its height nor a spacing to the column.
        Add(column.Transform, new Image()).SceneObject.SetActive(false);
        var grid = Add(column.Transform, new GridLayout { CellSize = new(200, 100) });
        grid.SceneObject.AddComponent(new ContentFitter { FitHeight = true });
        for (var i = 0; i < 5; i++) Add(grid.Transform, new Image());

        Layout.Rebuild(Root);
        // The grid is 400 wide, so cells of 200 make two columns, and five children need three
        // rows of 100. The column can get its height only after the grid has its own, and one
        // rebuild must settle both.
        Assert.Equal(5 + 50 + 10 + 300 + 5, column.Transform.Height);
        // The column is 370 high, so its top is at 185. Taking off the padding of 5 and half the
        // heading's 50 leaves 155.
        Assert.Equal(new Vector3(0, 155, 0), heading.Transform.LocalPosition);
        // The fifth cell is alone in the last row and is centred there: x is 0, where a full row
        // would have -100 and 100.
        Assert.Equal(new Vector3(0, -100, 0), grid.Transform.GetChild(4).LocalPosition);
    }

    [Theory]
    [InlineData("Drag three of a kind onto one shelf to clear it")]
    [InlineData("Geschwindigkeitsbegrenzung")]
    [InlineData("同じ商品を3つ並べると消えます。棚をからにしましょう")]
    [InlineData("Сортируй товары 선반 정리 整理货架")]
    public void Text_in_any_script_wraps_and_shrinks_into_its_rectangle(string text)
    {
        var label = Add(Root, new Label { Text = text, FontSize = 80, Wrap = true }, 400, 160);
        Assert.False(label.Overflows);
        // The upper bound lies below the requested 80, which proves that the text really was
        // shrunk.
        Assert.InRange(label.FittedFontSize, 20, 79);
        // Spaces are left out of the check, so one at the end of a line may lie outside the
        // rectangle.
        Assert.All(label.Glyphs.ToArray().Where(glyph => glyph.CodePoint != ' '), glyph =>
        {
            Assert.True(label.Font.CanDraw(glyph.CodePoint));
            Assert.True(label.Transform.Rect.Contains(glyph.Box.Center));
        });
    }

    /// <summary>Japanese breaks between phrases, not inside a word and not before a lone last character.</summary>
    [Theory]
    [InlineData("棚をシャッフルして場所をあけよう！", 15.5f, "棚をシャッフルして|場所をあけよう！")]
    [InlineData("あきらめると失うもの", 8.5f, "あきらめると|失うもの")]
    [InlineData("同じ商品を3つ並べると消えます。棚をからにしましょう", 17.5f, "同じ商品を3つ並べると消えます。|棚をからにしましょう")]
    [InlineData("時間を追加してつづけよう！", 20, "時間を追加してつづけよう！")]
    public void Japanese_wraps_between_phrases(string text, float ems, string lines)
    {
        // The width is given in ems, so 15.5 means 620 units at size 40. That has room for 15 of
        // the first text's 17 characters, yet the break comes after the ninth, where a phrase
        // ends. Shrinking is off so that wrapping alone has to make the text fit.
        var label = Add(Root, new Label { Text = text, FontSize = 40, Wrap = true, ShrinkToFit = false }, ems * 40, 400);
        // A glyph left of the one before it begins a line.
        var glyphs = label.Glyphs.ToArray();
        var drawn = string.Concat(glyphs.Select((glyph, i) => (i > 0 && glyph.Box.Center.X < glyphs[i - 1].Box.Center.X ? "|" : "") + char.ConvertFromUtf32(glyph.CodePoint)));
        Assert.Equal(lines, drawn);
    }

    [Fact]
    public void Tags_colour_the_glyphs_and_a_moved_glyph_is_drawn_where_it_was_put()
    {
        var label = Add(Root, new Label { Text = "<color=#ff0000>I</color><3", FontSize = 200 });
        // The colour tags produce no glyphs, but the "<" before the 3 opens no tag and is kept as
        // text, which makes three.
        Assert.Equal(3, label.Glyphs.Length);
        label.MoveGlyph(0, Quad.Of(Rect.Around(new(0, 600), new(200))));
        Assert.Equal("FF0000", ColorAt(Middle + new Vector2(0, 600)));
    }

    [Fact]
    public void Material_effects_and_fills_change_what_is_drawn()
    {
        var image = Add(Root, new Image { Color = Color.Red, Material = new Material(MaterialEffects.Ring).Set("_FillAmount", 0.5f) });
        var (left, right) = (Middle - new Vector2(170, 0), Middle + new Vector2(165, 0));
        // The first sample lies in the empty half of the ring, the second in its hole and the
        // third on its filled half.
        Assert.Equal(("000000", "000000", "FF0000"), (ColorAt(left), ColorAt(Middle), ColorAt(right)));

        (image.Material, image.FillAmount) = (new Material(MaterialEffect.Find("Game/UI/UIGray")!), 0.5f);
        // The pattern asks for three equal channel bytes from 40 to 4F, so the red has turned into
        // a dark grey. The image's own fill keeps the left half, the opposite side from the ring.
        Assert.Matches(@"^(4.)\1\1$", ColorAt(left));
        Assert.Equal("000000", ColorAt(right));
    }

    [Fact]
    public void A_label_that_grows_or_shrinks_looks_as_it_would_drawn_afresh_and_shows_each_change_of_text_or_colour()
    {
        var label = Add(Root, new Label { Text = "Great!", FontSize = 180, OutlineWidth = 12, OutlineColor = Color.Rgb(0x5a2a00), ShadowOffset = new(0, -10) }, 900, 260);
        Capture();

        // While the size changes the label comes from a picture; once it holds still, it is drawn afresh. The text or the
        // colour changes in the middle of a resize, where a stale picture would show.
        foreach (var (scale, text, color) in new[] { (1.1f, "Great!", Color.White), (1.12f, "Super!", Color.White), (1.14f, "Super!", Color.Rgb(0xffd23c)), (0.62f, "Nice!", Color.Rgb(0xffd23c)) })
        {
            // A capture just below the target scale makes the following one a small step of a
            // resize already under way.
            label.Transform.LocalScale = new Vector3(scale - 0.01f, scale - 0.01f, 1);
            Capture();
            (label.Transform.LocalScale, label.Text, label.Color) = (new Vector3(scale, scale, 1), text, color);
            // The order matters: the first capture follows a change of scale, and the second
            // follows no change at all, so it shows the label at rest.
            var (resizing, still) = (Capture(), Capture());
            var inked = still.Count(pixel => pixel != Color.Black);
            var differing = still.Zip(resizing).Count(pair => Distance(pair.First, pair.Second) > 60);
            // Without a minimum of ink, two empty pictures would count as equal.
            Assert.True(inked > 2000, $"{text} at {scale} left little ink");
            // Fewer than one inked pixel in twenty may differ noticeably, which leaves room for
            // softened edges but not for an outdated text or colour.
            Assert.True(differing < inked / 20, $"{text} at {scale}: {differing} of {inked} pixels differ");
        }

        static Color[] Capture() => SceneRenderer.Capture(540, 960).GetPixels();
        // Takes the largest difference among the three colour channels on a scale of 0 to 255 and
        // ignores alpha.
        static float Distance(Color a, Color b) => 255 * Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
    }

    /// <summary>Positions about a fifth of a pixel apart in both axes, through every quarter of a pixel.</summary>
    static readonly Vector3[] Fractions = [.. Enumerable.Range(0, 24).Select(i => new Vector3(i * 0.43f - 3.1f, -i * 0.37f + 1.3f, 0))];

    [Fact]
    public void An_outlined_label_moved_by_fractions_of_a_pixel_draws_as_its_glyphs_drawn_straight()
    {
        // The backdrop fills the whole canvas, so the glyph edges blend with a colour other than
        // black. The count at the end also relies on it to tell ink from background.
        Add(Root, new Image { Color = Color.Rgb(0x3d8fd1) }, 1080, 1920);
        var label = Add(Root, new Label { Text = "Starter Pack x12", FontSize = 60, OutlineWidth = 5.8f, OutlineColor = Color.Rgb(0x5a2a00), ShadowColor = Color.Rgb(0x5a2a00), ShadowOffset = new(0, -3.9f) }, 700, 90);
        // The list must be built here. A lazy query would capture the positions after the glyphs
        // had been moved, and the test would compare the second way of drawing with itself.
        var placed = Fractions.Select(at => PixelsAt(label, at)).ToList();

        // A moved glyph is drawn through its own matrix, as all were before they were placed on the pixels ahead.
        for (var i = 0; i < label.Glyphs.Length; i++) label.MoveGlyph(i, label.Glyphs[i].Quad);
        for (var i = 0; i < Fractions.Length; i++)
        {
            var straight = PixelsAt(label, Fractions[i]);
            Assert.True(straight.AsSpan().SequenceEqual(placed[i]), $"at {Fractions[i]}: {straight.Zip(placed[i]).Count(pair => pair.First != pair.Second)} pixels differ");
        }
        // Guards against a match between pictures in which the label is missing.
        Assert.True(placed[0].Count(pixel => pixel != Color.Rgb(0x3d8fd1)) > 3000);
    }

    [Fact]
    public void A_moving_label_shows_each_change_of_text_size_or_colour_as_a_new_label_would()
    {
        var label = Add(Root, new Label { Text = "x3", FontSize = 54, OutlineWidth = 5.3f, ShadowOffset = new(0, -3.5f) }, 300, 90);
        // The label is first drawn at every position, so it has been moving for a while when the
        // changes arrive.
        foreach (var at in Fractions) PixelsAt(label, at);

        // Each entry differs from the one before in one property: text, then size, then colour. A
        // failure therefore points at the change that was missed.
        var changes = new (string Text, float Size, Color Color)[] { ("x30", 54, Color.White), ("x30", 50, Color.White), ("x30", 50, Color.Rgb(0xffd23c)) };
        foreach (var (text, size, color) in changes)
        {
            (label.Text, label.FontSize, label.Color) = (text, size, color);
            foreach (var at in Fractions.Take(6))
            {
                var shown = PixelsAt(label, at);
                // The label is hidden while its replacement is captured, so each picture contains
                // one of the two.
                label.SceneObject.SetActive(false);
                var fresh = Add(Root, new Label { Text = text, FontSize = size, Color = color, OutlineWidth = 5.3f, ShadowOffset = new(0, -3.5f) }, 300, 90);
                var expected = PixelsAt(fresh, at);
                // Destroy takes effect at the end of a frame, so the new label is also switched
                // off at once. Otherwise it could still appear in the next capture.
                fresh.SceneObject.SetActive(false);
                fresh.SceneObject.Destroy();
                label.SceneObject.SetActive(true);
                Assert.True(shown.AsSpan().SequenceEqual(expected), $"{text} at {size} in {color.ToHex()}, at {at}");
            }
        }
    }

    /// <summary>
    /// The capture is half the canvas size in each direction, so moving the label by one unit
    /// shifts it by half a pixel.
    /// </summary>
    static Color[] PixelsAt(Label label, Vector3 at)
    {
        label.Transform.LocalPosition = at;
        return SceneRenderer.Capture(540, 960).GetPixels();
    }
}
