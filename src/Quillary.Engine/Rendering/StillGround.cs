using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// The back of a camera's picture that has stood still for a few frames, such as a level's backdrop and shelves, kept
/// as one picture of the canvas's own pixels. Redrawing a big scaled picture costs far more without a GPU than copying
/// pixels one to one. It holds only drawables that can say all that they draw (<see cref="Drawable.DescribeStill"/>),
/// from the first that the camera draws onwards, and is drawn afresh as soon as one of them changes.
/// </summary>
public sealed class StillGround
{
    /// <summary>A drawable joins the ground once it has stood still for this many frames.</summary>
    public const int FramesToSettle = 30;

    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly List<Still> kept = [], last = [], now = [];
    readonly List<int> ages = [], indices = [];
    SKSurface? surface;
    SKImage? picture;
    (nint Canvas, SKRectI Pixels, Matrix3x2 Projection, Color Background) place;

    /// <summary>All that one drawable contributes to the picture, as far as the camera sees it.</summary>
    readonly record struct Still(Drawable Drawable, Matrix3x2 Space, float Alpha, Rect? Clip, Color Color, StillLook Look);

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
        if (picture is not null && !(now.Count >= kept.Count && Same(now, kept, kept.Count)))
        {
            picture.Dispose();
            picture = null;
        }

        // A new ground must cover the view to be worth copying whole; a longer one, a good part of it more. Drawables
        // that move now and then, such as goods, thus stay out of it, and it is seldom drawn afresh.
        var from = picture is null ? 0 : kept.Count;
        if (settled > from && Covered(from, settled, camera.View) >= (picture is null ? 1 : 0.25f)) Keep(camera, first, settled, canvas, projection, draw);
        last.Clear();
        last.AddRange(now);
        if (picture is null) return first;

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

    /// <summary>Lets go of the kept picture and of what it has seen.</summary>
    internal void Forget()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface) = (null, null);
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

    static bool Same(List<Still> a, List<Still> b, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (a[i] != b[i]) return false;
        }
        return true;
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

    // The surface is as big as the canvas's drawing area, which only a new place changes.
    void Keep(Camera camera, int first, int count, SKCanvas canvas, Matrix3x2 projection, Action<Camera, SKCanvas, Matrix3x2, int, int> draw)
    {
        var pixels = place.Pixels;
        // In the canvas's own format, since filtering rounds differently in another.
        surface ??= canvas.Context is { } gpu
            ? SKSurface.Create(gpu, false, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        if (surface is null) return;
        picture?.Dispose();
        var target = surface.Canvas;
        target.RestoreToCount(1);
        target.ResetMatrix();
        target.Clear(place.Background.ToSkia());
        draw(camera, target, projection * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top), first, indices[count - 1] + 1);
        picture = surface.Snapshot();
        kept.Clear();
        for (var i = 0; i < count; i++) kept.Add(now[i]);
    }
}
