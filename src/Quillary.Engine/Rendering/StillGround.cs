using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// The back of a camera's picture that has stood still for a few frames, such as a level's backdrop and shelves, kept
/// as one picture of the canvas's own pixels. Redrawing a big scaled picture costs far more without a GPU than copying
/// pixels one to one. It holds only drawables that can say all that they draw (<see cref="Drawable.DescribeStill"/>),
/// from the first that the camera draws onwards, and is drawn afresh as soon as one of them changes.
/// </summary>
/// <remarks>
/// It is kept in two layers. The floor is the first ground that covers the view, which seldom changes; the top adds the
/// still drawables in front of it, such as goods that have not moved for a while, and is drawn onto a copy of the floor.
/// When one of those moves, only the top is let go, so the frame in which it moves draws no more than any other.
/// </remarks>
public sealed class StillGround
{
    /// <summary>A drawable joins the ground once it has stood still for this many frames.</summary>
    public const int FramesToSettle = 30;

    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly List<Still> kept = [], last = [], now = [];
    readonly List<int> ages = [], indices = [];
    readonly Layer floor = new(), top = new();
    (nint Canvas, SKRectI Pixels, Matrix3x2 Projection, Color Background) place;

    /// <summary>All that one drawable contributes to the picture, as far as the camera sees it.</summary>
    readonly record struct Still(Drawable Drawable, Matrix3x2 Space, float Alpha, Rect? Clip, Color Color, StillLook Look);

    /// <summary>A picture of the first drawables of the ground, and the surface it was taken from.</summary>
    sealed class Layer
    {
        public SKSurface? Surface;
        public SKImage? Picture;
        public int Count;

        public void Drop()
        {
            Picture?.Dispose();
            (Picture, Count) = (null, 0);
        }

        public void Dispose()
        {
            Drop();
            Surface?.Dispose();
            Surface = null;
        }
    }

    internal StillGround() { }

    /// <summary>
    /// Draws the kept ground of the camera, whose background the canvas has just been cleared to, and answers the index
    /// of the list's first entry that is still to be drawn. The ground starts at the entry first, since those before it
    /// are hidden. When the ground has settled anew, it is kept first, by drawing it with draw.
    /// </summary>
    internal int Draw(DrawList list, int first, Camera camera, SKCanvas canvas, SKRect area, Matrix3x2 projection, Action<Camera, SKCanvas, Matrix3x2, int, int> draw)
    {
        // The painter sets the canvas's matrix outright, so the area is in the canvas's pixels.
        var pixels = SKRectI.Round(area);
        if ((canvas.Handle, pixels, projection, camera.Background ?? default) != place || camera.Background is null || pixels.IsEmpty)
        {
            Forget();
            place = (canvas.Handle, pixels, projection, camera.Background ?? default);
            if (camera.Background is null || pixels.IsEmpty) return first;
        }
        Describe(list, first, camera);
        var settled = Settle();
        LetGoOfChanged();

        // A new ground must cover the view to be worth copying whole; a longer one, a good part of it more. Drawables
        // that move now and then, such as goods, thus stay out of it, and it is seldom drawn afresh.
        var from = kept.Count;
        if (settled > from && Covered(from, settled, camera.View) >= (from == 0 ? 1 : 0.25f))
        {
            if (from == 0) KeepFloor(camera, first, settled, canvas, projection, draw);
            else KeepTop(camera, settled, canvas, projection, draw);
        }
        last.Clear();
        last.AddRange(now);
        if ((top.Picture ?? floor.Picture) is not { } picture) return first;

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, pixels.Left, pixels.Top, exact, copy);
        canvas.RestoreToCount(saved);
        foreach (var still in kept)
        {
            if (still.Look.Sprite is { } sprite) sprite.Texture.LastDrawnFrame = FrameTime.Count;
        }
        return indices[kept.Count - 1] + 1;
    }

    /// <summary>Lets go of the kept pictures and of what they have seen.</summary>
    internal void Forget()
    {
        floor.Dispose();
        top.Dispose();
        kept.Clear();
        last.Clear();
        ages.Clear();
    }

    // The still drawables of the camera from the front of the list, and the index of each one's entry.
    void Describe(DrawList list, int first, Camera camera)
    {
        now.Clear();
        indices.Clear();
        for (var i = first; i < list.Count; i++)
        {
            var (drawable, state) = list[i];
            if (state.Camera != camera) continue;
            if (drawable.Material is not null || !drawable.DescribeStill(out var look)) break;
            now.Add(new Still(drawable, drawable.Transform.LocalToWorld, state.Alpha, state.Clip, drawable.Color, look));
            indices.Add(i);
        }
    }

    // How many drawables from the front have each stood as they are for long enough.
    int Settle()
    {
        var settled = 0;
        for (var i = 0; i < now.Count; i++)
        {
            var age = i < last.Count && now[i] == last[i] && i < ages.Count ? ages[i] + 1 : 0;
            if (i < ages.Count) ages[i] = age;
            else ages.Add(age);
            if (settled == i && age >= FramesToSettle) settled++;
        }
        if (ages.Count > now.Count) ages.RemoveRange(now.Count, ages.Count - now.Count);
        return settled;
    }

    // A layer that holds a drawable which is no longer as it was is let go; the floor under a changed top stays.
    void LetGoOfChanged()
    {
        var same = 0;
        while (same < kept.Count && same < now.Count && now[same] == kept[same]) same++;
        if (same == kept.Count) return;
        if (same < floor.Count)
        {
            floor.Drop();
            top.Drop();
            kept.Clear();
            return;
        }
        top.Drop();
        kept.RemoveRange(floor.Count, kept.Count - floor.Count);
    }

    // The share of the view that the drawables from one to another cover.
    float Covered(int from, int to, Rect view)
    {
        var covered = 0f;
        for (var i = from; i < to; i++)
        {
            var still = now[i];
            if (still.Alpha * still.Color.A <= 0 || still.Look.Bounds == default) continue;
            var bounds = still.Look.Bounds.Transformed(still.Space);
            var visible = Rect.Between(Vector2.Max(bounds.Min, view.Min), Vector2.Min(bounds.Max, view.Max));
            if (visible.Width > 0 && visible.Height > 0) covered += visible.Width * visible.Height;
        }
        return covered / (view.Width * view.Height);
    }

    void KeepFloor(Camera camera, int first, int count, SKCanvas canvas, Matrix3x2 projection, Action<Camera, SKCanvas, Matrix3x2, int, int> draw)
    {
        if (Prepare(floor, canvas) is not { } target) return;
        target.Clear(place.Background.ToSkia());
        Take(floor, camera, first, count, projection, draw);
    }

    // The top goes on from the picture that is shown now: on its own surface it is there already, and the floor is copied.
    void KeepTop(Camera camera, int count, SKCanvas canvas, Matrix3x2 projection, Action<Camera, SKCanvas, Matrix3x2, int, int> draw)
    {
        var onFloor = top.Picture is null;
        if (Prepare(top, canvas) is not { } target) return;
        if (onFloor) target.DrawImage(floor.Picture, 0, 0, exact, copy);
        Take(top, camera, indices[kept.Count - 1] + 1, count, projection, draw);
    }

    // The surface is as big as the canvas's drawing area, which only a new place changes. Its picture is let go before
    // it is drawn on, so that the surface keeps its pixels without copying them first.
    SKCanvas? Prepare(Layer layer, SKCanvas canvas)
    {
        var pixels = place.Pixels;
        // In the canvas's own format, since filtering rounds differently in another.
        layer.Surface ??= canvas.Context is { } gpu
            ? SKSurface.Create(gpu, false, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        if (layer.Surface is null) return null;
        layer.Picture?.Dispose();
        layer.Picture = null;
        var target = layer.Surface.Canvas;
        target.RestoreToCount(1);
        target.ResetMatrix();
        return target;
    }

    // Draws the entries of the list from one index up to the last of the settled drawables, and keeps the picture.
    void Take(Layer layer, Camera camera, int fromIndex, int count, Matrix3x2 projection, Action<Camera, SKCanvas, Matrix3x2, int, int> draw)
    {
        draw(camera, layer.Surface!.Canvas, projection * Matrix3x2.CreateTranslation(-place.Pixels.Left, -place.Pixels.Top), fromIndex, indices[count - 1] + 1);
        (layer.Picture, layer.Count) = (layer.Surface.Snapshot(), count);
        for (var i = kept.Count; i < count; i++) kept.Add(now[i]);
    }
}
