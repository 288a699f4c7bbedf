/*
 * Builds the simple nodes that the motion pages are made of. Place is the base: Box and Text go
 * through it, and Button combines those two with a click target. Each returns the component it
 * made, so callers can go on to set it up or reach its transform.
 */
namespace Quillary.Dev.Gallery;

/// <summary>Shorthand for placing the engine's own graphics on a gallery page, without the UI kit.</summary>
static class Sketch
{
    public static readonly Color Ink = Color.Rgb(0x3b2340);
    public static readonly Color Panel = Color.Rgb(0x16303a);

    /// <summary>
    /// Position and size are set before the component is added, so it finds its rectangle ready.
    /// </summary>
    public static T Place<T>(Transform parent, T component, float x, float y, float width, float height) where T : Component
    {
        var node = new SceneObject(typeof(T).Name, parent);
        (node.Transform.AnchoredPosition, node.Transform.Size) = (new(x, y), new(width, height));
        return node.AddComponent(component);
    }

    public static Image Box(Transform parent, float x, float y, float width, float height, Color color) =>
        Place(parent, new Image { Color = color }, x, y, width, height);

    public static Label Text(Transform parent, string text, float x, float y, float width = 1000, float size = 36) =>
        Place(parent, new Label { Text = text, FontSize = size }, x, y, width, size * 1.4f);

    /// <summary>
    /// The button component sits on the face's own object, and the caption is a child 16 units
    /// narrower. Leaving out clicked gives a button to which the caller can add listeners later.
    /// </summary>
    public static Button Button(Transform parent, string text, float x, float y, float width, Action? clicked = null)
    {
        var face = Box(parent, x, y, width, 100, Color.Rgb(0x2f80ed));
        Text(face.Transform, text, 0, 0, width - 16, 44);
        var button = face.SceneObject.AddComponent<Button>();
        if (clicked is not null) button.Clicked.AddListener(clicked);
        return button;
    }
}
