using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// The back of a camera's picture, such as a level's backdrop, shelves and goods, kept as one picture of the canvas's
/// own pixels. Redrawing a big scaled picture costs far more without a GPU than copying pixels one to one. It holds only
/// drawables that can say all that they draw (<see cref="Drawable.DescribeStill"/>), from the first that the camera
/// draws onwards, up to the first one that cannot.
/// </summary>
/// <remarks>
/// Each frame the drawables are held against those the picture shows. Where one moved, changed its look, came, went or
/// changed places in the order, its old and its new box are drawn again, clipped to those boxes, with everything that
/// reaches into them; the rest of the picture stays. A good that slides thus costs about its own size in pixels, not
/// the whole level. When the boxes cover nearly a third of the view or more, as when every good on a board shakes at
/// once, all that stands on the floor is drawn straight onto the canvas, and the picture is drawn again whole once the
/// view calms down.
/// <para>
/// The first drawables that together cover the view, such as the backdrop, are kept once more on a floor of their own,
/// so that a box is drawn again from a copy of the floor's pixels and only what stands on the floor is drawn afresh.
/// A drawable that covers most of the view and keeps changing, such as a shade that fades in, is left out of the ground,
/// with all that follows it, until it has stood still for a while; otherwise it would have the whole picture drawn again
/// in each frame of its change.
/// </para>
/// </remarks>
public sealed class StillGround
{
    /// <summary>At most this many separate boxes are drawn again in a frame; more are joined.</summary>
    const int MostBoxes = 16;

    /// <summary>
    /// When the boxes to draw again cover this share of the view, the whole view is drawn instead: past it, drawing
    /// box after box, each clipped and each with all that reaches into it, and then copying the ground, costs more than
    /// drawing all that stands on the floor once.
    /// </summary>
    const float WholeShare = 0.3f;

    /// <summary>A drawable that covers this share of the view, such as a shade, may keep changing without the ground.</summary>
    const float LargeShare = 0.6f;

    /// <summary>A drawable that covers most of the view stays out of the ground until it has not changed for this many frames.</summary>
    const int RestlessFrames = 120;

    /// <summary>Filtering and anti-aliasing reach this many pixels beyond a drawable's box.</summary>
    const int Bleed = 2;

    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly List<Still> shown = [], now = [];
    readonly List<int> indices = [];
    readonly List<bool> seen = [];
    readonly Dictionary<Drawable, int> placeOf = [];
    readonly Dictionary<Drawable, (Still Still, int Frame)> restless = [];
    readonly List<SKRectI> boxes = [];
    readonly Layer floor = new(), ground = new();
    (nint Canvas, SKRectI Pixels, Matrix3x2 Projection, Color Background) place;
    Matrix3x2 toSurface, fromSurface;

    /// <summary>How many drawables from the front the floor holds.</summary>
    int floorCount;

    /// <summary>Whether the ground's picture was left behind by a frame that drew straight onto the canvas.</summary>
    bool stale;

    /// <summary>All that one drawable contributes to the picture, as far as the camera sees it.</summary>
    readonly record struct Still(Drawable Drawable, Matrix3x2 Space, float Alpha, Rect? Clip, Color Color, StillLook Look);

    /// <summary>A surface as big as the canvas's drawing area, and the picture last taken of it.</summary>
    sealed class Layer
    {
        public SKSurface? Surface;
        public SKImage? Picture;

        // The picture is let go before the surface is drawn on, so that the surface keeps its pixels without copying them first.
        public SKCanvas? Open(SKCanvas canvas, SKRectI pixels)
        {
            // In the canvas's own format, since filtering rounds differently in another.
            Surface ??= canvas.Context is { } gpu
                ? SKSurface.Create(gpu, false, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
            if (Surface is null) return null;
            Picture?.Dispose();
            Picture = null;
            var target = Surface.Canvas;
            target.RestoreToCount(1);
            target.ResetMatrix();
            return target;
        }

        public void Close() => Picture = Surface!.Snapshot();

        public void Dispose()
        {
            Picture?.Dispose();
            Surface?.Dispose();
            (Picture, Surface) = (null, null);
        }
    }

    internal StillGround() { }

    /// <summary>
    /// Draws the kept ground of the camera, whose background the canvas has just been cleared to, and answers the index
    /// of the list's first entry that is still to be drawn. The ground starts at the entry first, since those before it
    /// are hidden. What changed in the ground is drawn again with draw, clipped to where it changed.
    /// </summary>
    internal int Draw(DrawList list, int first, Camera camera, SKCanvas canvas, SKRect area, Matrix3x2 projection, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw)
    {
        // The painter sets the canvas's matrix outright, so the area is in the canvas's pixels.
        var pixels = SKRectI.Round(area);
        if ((canvas.Handle, pixels, projection, camera.Background ?? default) != place || camera.Background is null || pixels.IsEmpty)
        {
            Forget();
            place = (canvas.Handle, pixels, projection, camera.Background ?? default);
            if (camera.Background is null || pixels.IsEmpty) return first;
            toSurface = projection * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top);
            Matrix3x2.Invert(toSurface, out fromSurface);
        }
        Describe(list, first, camera);

        var changed = true;
        if (ground.Picture is null || FindChanges(out changed) is var floorChanged && floorChanged)
        {
            // A ground must cover the view to be worth copying whole each frame.
            floorCount = FloorCount(camera.View);
            if (floorCount == 0)
            {
                Forget();
                return first;
            }
            if (!KeepFloor(camera, first, canvas, draw)) return first;
            boxes.Clear();
            boxes.Add(SKRectI.Create(pixels.Width, pixels.Height));
        }
        else if (IsWhole())
        {
            // Most of the view changes, as when every good on the board shakes at once: the ground would be drawn
            // whole and then copied whole, so what stands on the floor is drawn straight onto the canvas instead, and
            // the ground is drawn again once the view calms down.
            boxes.Clear();
            stale = true;
            Remember();
            Copy(floor.Picture!, canvas);
            return indices[floorCount - 1] + 1;
        }
        if (stale)
        {
            boxes.Clear();
            boxes.Add(SKRectI.Create(pixels.Width, pixels.Height));
            stale = false;
        }
        if (boxes.Count > 0) Redraw(camera, canvas, draw);
        if (changed) Remember();
        if (ground.Picture is null) return first;

        Copy(ground.Picture, canvas);
        return indices[^1] + 1;
    }

    bool IsWhole() => boxes is [var box] && box == SKRectI.Create(place.Pixels.Width, place.Pixels.Height);

    void Copy(SKImage picture, SKCanvas canvas)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, place.Pixels.Left, place.Pixels.Top, exact, copy);
        canvas.RestoreToCount(saved);
        foreach (var still in shown)
        {
            if (still.Look.Sprite is { } sprite) sprite.Texture.LastDrawnFrame = FrameTime.Count;
        }
    }

    /// <summary>Lets go of the kept pictures and of what they have seen.</summary>
    internal void Forget()
    {
        floor.Dispose();
        ground.Dispose();
        shown.Clear();
        placeOf.Clear();
        boxes.Clear();
        restless.Clear();
        floorCount = 0;
        stale = false;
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
            var still = new Still(drawable, drawable.Transform.LocalToWorld, state.Alpha, state.Clip, drawable.Color, look);
            if (IsRestless(still)) break;
            now.Add(still);
            indices.Add(i);
        }
    }

    // Whether a drawable that covers most of the view has changed lately. One that comes in see-through is taken to be
    // fading in.
    bool IsRestless(in Still still)
    {
        if (Area(still) < LargeShare * place.Pixels.Width * place.Pixels.Height) return false;
        var frame = FrameTime.Count;
        if (restless.TryGetValue(still.Drawable, out var known))
        {
            if (known.Still != still) restless[still.Drawable] = (still, frame);
            else if (frame - known.Frame >= RestlessFrames) restless.Remove(still.Drawable);
            return restless.ContainsKey(still.Drawable);
        }
        var isShown = placeOf.TryGetValue(still.Drawable, out var at);
        var changed = isShown && shown[at] != still;
        var fadingIn = !isShown && still.Alpha * still.Color.A < 1;
        if (!changed && !fadingIn) return false;
        restless[still.Drawable] = (still, frame);
        return true;
    }

    // How many drawables from the front first cover the view between them; none if they never do.
    int FloorCount(Rect view)
    {
        var covered = 0f;
        for (var i = 0; i < now.Count; i++)
        {
            var still = now[i];
            if (still.Alpha * still.Color.A <= 0 || still.Look.Bounds == default) continue;
            var bounds = still.Look.Bounds.Transformed(still.Space);
            var visible = Rect.Between(Vector2.Max(bounds.Min, view.Min), Vector2.Min(bounds.Max, view.Max));
            if (visible.Width > 0 && visible.Height > 0) covered += visible.Width * visible.Height;
            if (covered >= view.Width * view.Height) return i + 1;
        }
        return 0;
    }

    // Answers whether the floor no longer shows its drawables as they are, and otherwise gathers the boxes in which the
    // picture no longer does. A drawable that keeps its look but now comes before one that it came after is drawn again
    // too, so those that stay as they were keep their order.
    bool FindChanges(out bool changed)
    {
        changed = now.Count != shown.Count;
        var floorChanged = false;
        seen.Clear();
        for (var i = 0; i < shown.Count; i++) seen.Add(false);
        var latest = -1;
        for (var i = 0; i < now.Count; i++)
        {
            var still = now[i];
            if (!placeOf.TryGetValue(still.Drawable, out var at))
            {
                changed = true;
                floorChanged |= i < floorCount;
                Damage(still);
                continue;
            }
            seen[at] = true;
            if (shown[at] != still || at < latest || (i < floorCount) != (at < floorCount))
            {
                changed = true;
                floorChanged |= i < floorCount || at < floorCount;
                Damage(shown[at]);
                Damage(still);
            }
            else latest = at;
        }
        for (var i = 0; i < shown.Count; i++)
        {
            if (seen[i]) continue;
            changed = true;
            floorChanged |= i < floorCount;
            Damage(shown[i]);
        }

        long area = 0;
        foreach (var box in boxes) area += (long)box.Width * box.Height;
        if (area >= WholeShare * place.Pixels.Width * place.Pixels.Height)
        {
            boxes.Clear();
            boxes.Add(SKRectI.Create(place.Pixels.Width, place.Pixels.Height));
        }
        return floorChanged;
    }

    // Adds the surface's pixels that a drawable covers, joined with any box they touch.
    void Damage(in Still still)
    {
        if (still.Look.Bounds == default || still.Alpha * still.Color.A <= 0) return;
        var box = Box(still);
        if (box.IsEmpty) return;
        Join(box);
        if (boxes.Count > MostBoxes) JoinCheapest();
    }

    // A box that touches another becomes one with it, which may in turn touch a third.
    void Join(SKRectI box)
    {
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!boxes[i].IntersectsWith(box)) continue;
            box = SKRectI.Union(box, boxes[i]);
            boxes.RemoveAt(i);
            i = boxes.Count;
        }
        boxes.Add(box);
    }

    // Joins the two boxes whose joint box adds the least area.
    void JoinCheapest()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var joint = SKRectI.Union(boxes[i], boxes[j]);
                var added = (long)joint.Width * joint.Height - (long)boxes[i].Width * boxes[i].Height - (long)boxes[j].Width * boxes[j].Height;
                if (added < best) (best, a, b) = (added, i, j);
            }
        }
        var joined = SKRectI.Union(boxes[a], boxes[b]);
        boxes.RemoveAt(b);
        boxes.RemoveAt(a);
        Join(joined);
    }

    // The pixels of the surface that a drawable covers, within its clip and the view.
    SKRectI Box(in Still still)
    {
        var world = still.Look.Bounds.Transformed(still.Space);
        if (still.Clip is { } clip) world = world.Intersect(clip);
        var onSurface = world.Transformed(toSurface);
        return SKRectI.Intersect(
            SKRectI.Create(place.Pixels.Width, place.Pixels.Height),
            new SKRectI((int)MathF.Floor(onSurface.XMin) - Bleed, (int)MathF.Floor(onSurface.YMin) - Bleed, (int)MathF.Ceiling(onSurface.XMax) + Bleed, (int)MathF.Ceiling(onSurface.YMax) + Bleed));
    }

    long Area(in Still still)
    {
        if (still.Look.Bounds == default || still.Alpha * still.Color.A <= 0) return 0;
        var box = Box(still);
        return box.IsEmpty ? 0 : (long)box.Width * box.Height;
    }

    bool KeepFloor(Camera camera, int first, SKCanvas canvas, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw)
    {
        if (floor.Open(canvas, place.Pixels) is not { } target) return false;
        target.Clear(place.Background.ToSkia());
        draw(camera, target, toSurface, first, indices[floorCount - 1] + 1, null);
        floor.Close();
        return true;
    }

    // Draws the ground again within each box: the floor's pixels, and what stands on the floor.
    void Redraw(Camera camera, SKCanvas canvas, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw)
    {
        if (floor.Picture is not { } floorPicture || ground.Open(canvas, place.Pixels) is not { } target) return;
        var (from, to) = (indices[floorCount - 1] + 1, indices[^1] + 1);
        foreach (var box in boxes)
        {
            var saved = target.Save();
            target.ClipRect(box);
            target.DrawImage(floorPicture, 0, 0, exact, copy);
            if (from < to) draw(camera, target, toSurface, from, to, Rect.Between(new Vector2(box.Left, box.Top), new Vector2(box.Right, box.Bottom)).Transformed(fromSurface));
            target.RestoreToCount(saved);
            target.ResetMatrix();
        }
        boxes.Clear();
        ground.Close();
    }

    void Remember()
    {
        shown.Clear();
        shown.AddRange(now);
        placeOf.Clear();
        for (var i = 0; i < shown.Count; i++) placeOf[shown[i].Drawable] = i;

        // Those that have gone, or have long stood still where they are no longer looked at, are forgotten.
        foreach (var (drawable, known) in restless)
        {
            if (FrameTime.Count - known.Frame > 2 * RestlessFrames) restless.Remove(drawable);
        }
    }
}
