namespace Quillary.Engine.Input;

/// <summary>Finds the graphics under a screen point, in the reverse of the order they are drawn in.</summary>
public static class HitTest
{
    /// <summary>A graphic under the point, and the camera it is seen through.</summary>
    public readonly record struct Hit(Graphic Graphic, Camera Camera);

    static readonly DrawList list = new();

    public static Hit? Top(Vector2 screenPoint)
    {
        list.Collect();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (Test(list[i], screenPoint) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Replaces the list's content with every hit, the topmost first.</summary>
    public static void All(Vector2 screenPoint, List<Hit> hits)
    {
        hits.Clear();
        list.Collect();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (Test(list[i], screenPoint) is { } hit) hits.Add(hit);
        }
    }

    public static bool Contains(Transform rectangle, Vector2 screenPoint, Camera camera, Insets padding = default) =>
        Matrix3x2.Invert(rectangle.LocalToWorld, out var worldToLocal)
        && rectangle.Rect.Shrink(padding).Contains(Vector2.Transform(camera.ScreenToWorld(screenPoint).XY(), worldToLocal));

    static Hit? Test(in DrawList.Entry entry, Vector2 screenPoint)
    {
        if (entry is not { Drawable: Graphic { BlocksInput: true } graphic, State: { BlocksInput: true, Camera: { } camera } }) return null;
        if (entry.State.Clip?.Contains(camera.ScreenToWorld(screenPoint).XY()) == false) return null;
        if (!Contains(graphic.Transform, screenPoint, camera, graphic.HitPadding)) return null;
        for (var node = graphic.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is IHitFilter filter && component.Enabled && !filter.Catches(screenPoint, camera)) return null;
            }
        }
        return new Hit(graphic, camera);
    }
}
