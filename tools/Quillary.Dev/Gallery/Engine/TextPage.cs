/*
 * Shows what a Label can do, from outlines and inline tags to several scripts, wrapping and glyphs
 * moved one by one. Outlined makes the decorated labels, and Framed sets a label in a panel so
 * that its bounds can be seen. Ripple works on the finished label each frame.
 */
namespace Quillary.Dev.Gallery.Engine;

/// <summary>Outlines, tags, wrapping, shrinking, font fallback and moved glyphs.</summary>
static class TextPage
{
    [GalleryPage("Engine text")]
    static void Fill(Transform page)
    {
        Sketch.Place(page, Outlined("Level 12", 130), 0, 740, 1000, 170);
        Sketch.Text(page, "Tags: <color=#ffd23f>gold</color>, <color=#7be05a>green</color>, <size=150%>large</size> and a <3", 0, 590, size: 52);
        string[] scripts = ["Größe, façade, İşığı, ação", "Сортируй товары на полках", "棚の商品をそろえよう", "선반의 상품을 정리하세요", "整理货架上的商品"];
        for (var i = 0; i < scripts.Length; i++) Sketch.Place(page, Outlined(scripts[i], 60), 0, 460 - i * 95, 1000, 90);

        const string story = "Drag three of a kind onto one shelf to clear it. 同じ商品を3つ並べると、消えます。";
        // The same story at the same size 44 goes into this box and into one half as high, so the
        // two can be compared.
        Framed(page, new Label { Text = story, Font = Font.Body, Wrap = true, FontSize = 44, Alignment = Alignment.TopLeft }, -260, -200, 480, 360);
        Framed(page, new Label { Text = story, Font = Font.Body, Wrap = true, FontSize = 44 }, 260, -110, 480, 180);
        Framed(page, Outlined("Shrinks until it fits", 90), 260, -310, 480, 140);
        Sketch.Place(page, Outlined("Every glyph can move", 80), 0, -600, 1000, 120).SceneObject.AddComponent<Ripple>();
    }

    /// <summary>
    /// Outline and shadow grow with the font: size 130 gets an outline of about 11.8 and a shadow
    /// about 9.3 down.
    /// </summary>
    static Label Outlined(string text, float size) =>
        new() { Text = text, FontSize = size, OutlineWidth = size / 11, OutlineColor = Sketch.Ink, ShadowOffset = new(0, -size / 14) };

    static void Framed(Transform page, Label label, float x, float y, float width, float height) =>
        Sketch.Place(Sketch.Box(page, x, y, width, height, Sketch.Panel).Transform, label, 0, 0, width - 30, height - 30);

    sealed class Ripple : Component
    {
        protected override void OnUpdate()
        {
            var label = GetComponent<Label>()!;
            for (var i = 0; i < label.Glyphs.Length; i++)
            {
                var box = label.Glyphs[i].Box;
                // Each glyph swings up to 30 either way, 0.6 radians from its neighbour, so one
                // wave spans about ten glyphs.
                label.MoveGlyph(i, Quad.Of(box with { Y = box.Y + 30 * MathF.Sin(FrameTime.Now * 5 + i * 0.6f) }));
            }
        }
    }
}
