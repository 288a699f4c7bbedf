/*
 * Checks effects that alter a label's glyphs after layout: bending, type-writing, centring and
 * underlining. Where an effect moves or scales glyphs, the tests compare the drawn Quad with the
 * Box that layout gave it, so the result does not depend on the font's measures. Label makes a
 * text 400 wide, the width the underline is measured against.
 */
using Quillary.Framework.Widgets.Texts;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class TextEffectTests : IDisposable
{
    readonly UIStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(Bend_Type.Bottom, 0.2f, 40)]
    [InlineData(Bend_Type.Middle, 0.2f, 20)]
    [InlineData(Bend_Type.Middle, 0, 0)]
    public void The_middle_glyph_rises_with_the_bend_even_after_two_changes_in_one_frame(Bend_Type anchor, float bend, float rise)
    {
        var label = Label("first");
        var effect = label.SceneObject.AddComponent(new Text_Bend { mBend = bend, anchorType = anchor });
        stage.Host.Step();
        // Both changes happen without a frame in between. The bend must start from the fresh
        // layout each time, or the second run would add to the first.
        foreach (var text in new[] { "second", "OOOOO" })
        {
            label.Text = text;
            effect.Run();
        }

        var middle = label.Glyphs[2];
        // The average height of two opposite corners is the glyph's centre, compared with its
        // centre before bending. Anchored at the middle it rises 20, half of the 40 it gets from
        // the bottom.
        Assert.Equal(rise, (middle.Quad.BottomLeft.Y + middle.Quad.TopRight.Y) / 2 - middle.Box.Center.Y, 0.1f);
        // A bent line rises towards its middle, so the first glyph's right corner is higher than
        // its left; without a bend both are level.
        Assert.Equal(bend > 0, label.Glyphs[0].Quad.BottomRight.Y > label.Glyphs[0].Quad.BottomLeft.Y);
    }

    [Fact]
    public void Characters_grow_in_one_after_another_and_the_bending_writer_overshoots()
    {
        var (plain, bent) = (Label("AB").SceneObject.AddComponent<Text_TypeWriter>(), Label("AB").SceneObject.AddComponent<Text_TypeWriterAndBend>());
        plain.Run(0.3f);
        bent.Run(0.14f);
        Assert.Equal(0.5f, ScaleOf(plain.Text!.Glyphs[1]), 0.01f);
        // Half as large again as the laid-out glyph: the bending writer goes past full size.
        Assert.Equal(1.5f, ScaleOf(bent.Text!.Glyphs[0]), 0.01f);

        stage.Host.Wait(1.2);
        Assert.True(plain.IsPaused);
        Assert.Equal(1, ScaleOf(plain.Text.Glyphs[1]), 0.01f);

        // Measures the lower edge as a distance between corners, so a glyph tilted by the bend
        // still gives its true scale.
        static float ScaleOf(Glyph glyph) => Vector2.Distance(glyph.Quad.BottomLeft, glyph.Quad.BottomRight) / glyph.Box.Width;
    }

    [Fact]
    public void Left_aligned_ink_is_centred_and_an_underline_is_never_wider_than_its_label()
    {
        var label = Label("Hi");
        label.Alignment = Alignment.Left;
        label.SceneObject.AddComponent<Text_AutoMiddle>();
        // Equal distances from the middle to the left edge of the first glyph and the right edge
        // of the last mean that the ink is centred.
        Assert.Equal(-label.Glyphs[0].Quad.BottomLeft.X, label.Glyphs[1].Quad.BottomRight.X, 0.01f);

        var line = stage.Node(0, 4).SceneObject.AddComponent(new MyUnderLine { myText = label });
        // Forty wide letters exceed the label, so the underline has to stop at the label's 400.
        label.Text = new string('W', 40);
        label.LayOutNow();
        stage.Host.Step(2);
        Assert.Equal(400, line.Transform.Width);
    }

    MyText Label(string text) => stage.Node(400, 100).SceneObject.AddComponent(new MyText { Text = text });
}
