using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// What stands still on the screen, such as a level's backdrop, shelves and goods and the bars over them, kept as one
/// picture of the canvas's own pixels. Redrawing a big scaled picture costs far more without a GPU than copying pixels
/// one to one. It holds the drawables that can say all that they draw (<see cref="Drawable.DescribeStill"/>), from the
/// first that the screen shows onwards, through the cameras that draw over the first one's picture, up to the first one
/// whose extent is unknown.
/// </summary>
/// <remarks>
/// Each frame the drawables are held against those the picture shows. Where one moved, changed its look, came, went or
/// changed places in the order, its old and its new box are drawn again, clipped to those boxes, with everything in the
/// picture that reaches into them; the rest of the picture stays. A good that slides thus costs about its own size in
/// pixels, not the whole level. When the boxes cover nearly a third of the view or more, as when every good on a board
/// shakes at once, all that stands on the floor is drawn straight onto the canvas, and the picture is drawn again whole
/// once the view calms down.
/// <para>
/// What keeps changing is left out of the picture and drawn over it afresh, frame by frame: a drawable that cannot say
/// what it draws, such as particles, and one that has changed in each of the last frames, such as a word that grows and
/// turns. Drawing it on top costs its own pixels, where drawing its boxes again would cost all that lies under it too.
/// Whatever comes after it in the order and overlaps it is left out with it, so that the order on the screen holds.
/// One that only fades, such as the shade a tool lays over the board, comes back into the picture as soon as its tint
/// holds, and with it what lies over it.
/// A figure on a canvas is left out by the box of its pose. One that changes before the view is covered, such as a
/// cloud drifting in a sky behind a town, is drawn into the picture instead, within its boxes of the last frame and
/// this one, since leaving it out would take the town and all over it along.
/// </para>
/// <para>
/// The first drawables that together cover the view, such as the backdrop, are kept once more on a floor of their own,
/// so that a box is drawn again from a copy of the floor's pixels and only what stands on the floor is drawn afresh.
/// </para>
/// </remarks>
public sealed class StillGround
{
    /// <summary>At most this many separate boxes are drawn again in a frame; more are joined.</summary>
    const int MostBoxes = 16;

    /// <summary>At most this many separate boxes are held apart from the picture in a frame; more are joined.</summary>
    const int MostApart = 48;

    /// <summary>
    /// When the boxes to draw again cover this share of the view, the whole view is drawn instead: past it, drawing
    /// box after box, each clipped and each with all that reaches into it, and then copying the ground, costs more than
    /// drawing all that stands on the floor once.
    /// </summary>
    const float WholeShare = 0.3f;

    /// <summary>A drawable that covers this share of the view is taken to be fading in when it comes in see-through.</summary>
    const float LargeShare = 0.6f;

    /// <summary>A drawable that changes stays out of the picture until it has not changed for this many frames.</summary>
    const int RestlessFrames = 30;

    /// <summary>
    /// One that only fades, such as the shade that darkens a board, stays out only until its tint has held for this many
    /// frames: a fade ends where it stops, and each frame that it waits draws it afresh with all that lies over it.
    /// </summary>
    const int SettledFrames = 2;

    /// <summary>Filtering and anti-aliasing reach this many pixels beyond a drawable's box.</summary>
    const int Bleed = 2;

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly List<Still> shown = [], now = [];
    readonly List<int> indices = [];
    readonly List<bool> seen = [];
    readonly Dictionary<Drawable, int> placeOf = [];
    readonly Dictionary<Drawable, (Still Still, int Frame, bool Fades)> restless = [];
    readonly List<SKRectI> boxes = [], apart = [];
    readonly List<Span> spans = [];
    readonly Layer floor = new(), ground = new();
    bool[] held = [];
    (nint Canvas, SKRectI Pixels, Matrix3x2 Projection, Color Background) place;

    /// <summary>How many drawables from the front the floor holds.</summary>
    int floorCount;

    /// <summary>Whether the ground's picture was left behind by a frame that drew straight onto the canvas.</summary>
    bool stale;

    /// <summary>
    /// All that one drawable contributes to the picture, in the surface's pixels. A busy one is drawn into the picture
    /// afresh in each frame, within its boxes: it cannot say what it draws, or it keeps changing, but lies under the
    /// drawables that go on to cover the view.
    /// </summary>
    readonly record struct Still(Drawable Drawable, Matrix3x2 Space, float Alpha, Rect? Clip, Color Color, StillLook Look, bool Busy = false);

    /// <summary>The entries of one camera in the list, and the way from its world to the surface's pixels and back.</summary>
    readonly record struct Span(Camera Camera, int From, int To, Matrix3x2 ToSurface, Matrix3x2 FromSurface);

    /// <summary>
    /// A surface as big as the canvas's drawing area, and whether it holds a finished picture. It is drawn from as it
    /// is, rather than from a picture taken of it, which would be a new object in every frame that draws on it.
    /// </summary>
    sealed class Layer
    {
        public SKSurface? Surface;
        public bool Holds;

        public SKCanvas? Open(SKCanvas canvas, SKRectI pixels)
        {
            // In the canvas's own format, since filtering rounds differently in another.
            Surface ??= canvas.Context is { } gpu
                ? SKSurface.Create(gpu, false, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
            if (Surface is null) return null;
            Holds = false;
            var target = Surface.Canvas;
            target.RestoreToCount(1);
            target.ResetMatrix();
            return target;
        }

        public void Close() => Holds = true;

        /// <summary>Copies the picture pixel for pixel, at that corner of the canvas's pixels.</summary>
        public void DrawOn(SKCanvas canvas, float left, float top, SKPaint paint) => Surface!.Draw(canvas, left, top, paint);

        public void Dispose()
        {
            Surface?.Dispose();
            (Surface, Holds) = (null, false);
        }
    }

    internal StillGround() { }

    /// <summary>Whether the entry of the list at that index was drawn from the kept picture in the last frame.</summary>
    internal bool Holds(int index) => index < held.Length && held[index];

    /// <summary>Marks no entry as held, until the picture is drawn in this frame: the list's indices differ from the last.</summary>
    internal void Unhold() => Array.Clear(held);

    /// <summary>
    /// Draws the kept picture of the cameras, the first of which has just cleared the canvas to its background, and marks
    /// the entries of the list that it showed, which are not to be drawn again. The picture starts at the entry first,
    /// since those before it are hidden. What changed in it is drawn again with draw, clipped to where it changed; draw
    /// is to draw only the entries of its range that the picture holds. open tells, for the last entry that a copy
    /// holds, the canvas's pixels that what is drawn after it leaves open: the copy is drawn only there.
    /// </summary>
    internal void Draw(DrawList list, int first, List<Camera> cameras, SKCanvas canvas, SKRect area, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw, Func<int, SKRectI>? open = null)
    {
        openOver = open;
        if (held.Length < list.Count) held = new bool[list.Count * 2];
        Array.Clear(held);

        // The painter sets the canvas's matrix outright, so the area is in the canvas's pixels.
        var pixels = SKRectI.Round(area);
        var camera = cameras[0];
        var projection = camera.Projection(area);
        if ((canvas.Handle, pixels, projection, camera.Background ?? default) != place || camera.Background is null || pixels.IsEmpty)
        {
            Forget();
            place = (canvas.Handle, pixels, projection, camera.Background ?? default);
            if (camera.Background is null || pixels.IsEmpty) return;
        }
        Describe(list, first, cameras, area);

        var changed = true;
        if (!ground.Holds || FindChanges(out changed) is var floorChanged && floorChanged)
        {
            // A ground must cover the view to be worth copying whole each frame.
            floorCount = FloorCount();
            if (floorCount == 0)
            {
                Forget();
                return;
            }
            if (!KeepFloor(canvas, draw)) return;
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
            Copy(floor, canvas, floorCount);
            return;
        }
        if (stale)
        {
            boxes.Clear();
            boxes.Add(SKRectI.Create(pixels.Width, pixels.Height));
            stale = false;
        }
        if (boxes.Count > 0) Redraw(canvas, draw);
        if (changed) Remember();
        if (!ground.Holds) return;

        Copy(ground, canvas, shown.Count);
    }

    Func<int, SKRectI>? openOver;

    bool IsWhole() => boxes is [var box] && box == SKRectI.Create(place.Pixels.Width, place.Pixels.Height);

    // Copies a picture of the first count of the drawables shown, which are then held.
    void Copy(Layer layer, SKCanvas canvas, int count)
    {
        MarkHeld(0, count);

        // What opaque pictures drawn afresh after it hide need not be copied.
        var within = openOver?.Invoke(indices[count - 1]) ?? place.Pixels;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        if (within != place.Pixels) canvas.ClipRect(within);
        if (within.Right > within.Left && within.Bottom > within.Top) layer.DrawOn(canvas, place.Pixels.Left, place.Pixels.Top, copy);
        canvas.RestoreToCount(saved);
        if (FrameWatch.CountsFill && within.Right > within.Left && within.Bottom > within.Top) FrameWatch.GroundFill += within.Width * within.Height;
        for (var i = 0; i < count; i++)
        {
            if (shown[i].Look.Sprite is { } sprite) sprite.Texture.LastDrawnFrame = FrameTime.Count;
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
        Array.Clear(held);
    }

    // The still drawables of the cameras from the front of the list, and the index of each one's entry. One that keeps
    // changing is left apart, with all that follows it and overlaps it, unless it comes before the view is covered:
    // then it is busy, drawn again within its boxes each frame under what covers it.
    void Describe(DrawList list, int first, List<Camera> cameras, SKRect area)
    {
        now.Clear();
        indices.Clear();
        apart.Clear();
        spans.Clear();
        var surface = SKRectI.Create(place.Pixels.Width, place.Pixels.Height);

        // Until the drawables taken cover the view, one that changes lies under what is still to come, such as clouds
        // drifting in a sky behind a town: left apart, it would take all of that with it.
        var (covered, view) = (0L, (long)surface.Width * surface.Height);
        for (var i = first; i < list.Count; i++)
        {
            var (drawable, state) = list[i];
            if (spans.Count == 0 || state.Camera != spans[^1].Camera)
            {
                if (!Enter(state.Camera, i)) break;
            }
            var span = spans[^1];
            spans[^1] = span with { To = i + 1 };

            // One that is fully see-through draws nothing, however it would look.
            if (state.Alpha * drawable.Color.A <= 0) continue;
            var clip = state.Clip?.Transformed(span.ToSurface);
            var space = drawable.Transform.LocalToWorld * span.ToSurface;
            if (drawable.Material is not null || !drawable.DescribeStill(out var look))
            {
                // What it draws is unknown, and so is how far it reaches, unless it can say where it draws.
                var reach = drawable.DrawnBounds;
                if (reach == default) break;
                if (covered < view && apart.Count == 0 && drawable.Material is null)
                {
                    // Its look is new in every frame, so that its boxes of the last frame and this one are drawn again.
                    Take(new Still(drawable, space, state.Alpha, clip, drawable.Color, new StillLook(null, null, default, reach, FrameTime.Count), Busy: true), i);
                    continue;
                }
                LeaveApart(BoxOf(reach, space, clip));
                continue;
            }
            var still = new Still(drawable, space, state.Alpha, clip, drawable.Color, look);
            if (covered < view && apart.Count == 0)
            {
                // Changes in it are drawn again in their boxes, as those of any other.
                Take(IsRestless(still) ? still with { Busy = true } : still, i);
                continue;
            }
            if (IsRestless(still) || IsUnder(Box(still)))
            {
                LeaveApart(Box(still));
                continue;
            }
            Take(still, i);
        }

        void Take(in Still still, int index)
        {
            now.Add(still);
            indices.Add(index);
            if (!still.Busy) covered += Area(still);
        }

        bool Enter(Camera? next, int from)
        {
            // Those that show nothing here are passed over.
            if (next is null || cameras.IndexOf(next, spans.Count == 0 ? 0 : cameras.IndexOf(spans[^1].Camera) + 1) < 0) return false;
            var toSurface = next.Projection(area) * Matrix3x2.CreateTranslation(-place.Pixels.Left, -place.Pixels.Top);
            Matrix3x2.Invert(toSurface, out var fromSurface);
            spans.Add(new Span(next, from, from, toSurface, fromSurface));
            return true;
        }

        void LeaveApart(SKRectI box)
        {
            if (box.IsEmpty) return;

            // Joined only when there are many, since a joint box would also take in what lies between the two.
            apart.Add(box);
            if (apart.Count > MostApart) JoinCheapest(apart);
        }

        bool IsUnder(SKRectI box)
        {
            foreach (var other in apart)
            {
                if (other.IntersectsWith(box)) return true;
            }
            return false;
        }

        SKRectI BoxOf(Rect bounds, Matrix3x2 space, Rect? clip)
        {
            var onSurface = bounds.Transformed(space);
            if (clip is { } within) onSurface = onSurface.Intersect(within);
            return SKRectI.Intersect(surface, Bled(onSurface));
        }
    }

    static SKRectI Bled(Rect onSurface) => new(
        (int)MathF.Floor(onSurface.XMin) - Bleed, (int)MathF.Floor(onSurface.YMin) - Bleed,
        (int)MathF.Ceiling(onSurface.XMax) + Bleed, (int)MathF.Ceiling(onSurface.YMax) + Bleed);

    // Whether a drawable has changed lately. One that covers most of the view and comes in see-through is taken to be
    // fading in. One whose changes were all of its tint is fading, and is taken in as soon as the tint holds.
    bool IsRestless(in Still still)
    {
        var frame = FrameTime.Count;
        if (restless.TryGetValue(still.Drawable, out var known))
        {
            if (known.Still != still) restless[still.Drawable] = (still, frame, known.Fades && IsTinted(known.Still, still));
            else if (frame - known.Frame >= (known.Fades ? SettledFrames : RestlessFrames)) restless.Remove(still.Drawable);
            return restless.ContainsKey(still.Drawable);
        }
        var isShown = placeOf.TryGetValue(still.Drawable, out var at);
        var changed = isShown && shown[at] != still;
        var fadingIn = !isShown && still.Alpha * still.Color.A < 1 && Area(still) >= LargeShare * place.Pixels.Width * place.Pixels.Height;
        if (!changed && !fadingIn) return false;
        restless[still.Drawable] = (still, frame, fadingIn || IsTinted(shown[at], still));
        return true;
    }

    // Whether one look differs from another in its tint alone.
    static bool IsTinted(in Still was, in Still now) => was with { Alpha = now.Alpha, Color = now.Color } == now;

    // How many drawables from the front first cover the view between them, or stand still before the first busy one
    // when all of them cover it; none if they never do.
    int FloorCount()
    {
        var (covered, view, settled) = (0L, (long)place.Pixels.Width * place.Pixels.Height, -1);
        for (var i = 0; i < now.Count; i++)
        {
            var still = now[i];
            if (still.Busy && settled < 0) settled = i;
            if (still.Busy || still.Alpha * still.Color.A <= 0 || still.Look.Bounds == default) continue;
            var onSurface = still.Look.Bounds.Transformed(still.Space).Intersect(new Rect(0, 0, place.Pixels.Width, place.Pixels.Height));
            covered += (long)(onSurface.Width * onSurface.Height);
            if (covered >= view) return settled >= 0 ? settled : i + 1;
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
        Join(boxes, box);
        if (boxes.Count > MostBoxes) JoinCheapest(boxes);
    }

    // A box that touches another becomes one with it, which may in turn touch a third.
    static void Join(List<SKRectI> boxes, SKRectI box)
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
    static void JoinCheapest(List<SKRectI> boxes)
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
        Join(boxes, joined);
    }

    // The pixels of the surface that a drawable covers, within its clip and the view.
    SKRectI Box(in Still still)
    {
        if (still.Look.Bounds == default) return SKRectI.Empty;
        var onSurface = still.Look.Bounds.Transformed(still.Space);
        if (still.Clip is { } clip) onSurface = onSurface.Intersect(clip);
        return SKRectI.Intersect(SKRectI.Create(place.Pixels.Width, place.Pixels.Height), Bled(onSurface));
    }

    long Area(in Still still)
    {
        if (still.Look.Bounds == default || still.Alpha * still.Color.A <= 0) return 0;
        var box = Box(still);
        return box.IsEmpty ? 0 : (long)box.Width * box.Height;
    }

    bool KeepFloor(SKCanvas canvas, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw)
    {
        if (floor.Open(canvas, place.Pixels) is not { } target) return false;
        target.Clear(place.Background.ToSkia());
        MarkHeld(0, floorCount);
        DrawHeld(target, indices[0], indices[floorCount - 1] + 1, null, draw);
        floor.Close();
        return true;
    }

    // Draws the ground again within each box: the floor's pixels, and what stands on the floor.
    void Redraw(SKCanvas canvas, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw)
    {
        if (!floor.Holds || ground.Open(canvas, place.Pixels) is not { } target) return;
        MarkHeld(0, now.Count);
        var (from, to) = (indices[floorCount - 1] + 1, indices[^1] + 1);
        foreach (var box in boxes)
        {
            var saved = target.Save();
            target.ClipRect(box);
            floor.DrawOn(target, 0, 0, copy);
            if (FrameWatch.CountsFill) FrameWatch.GroundFill += box.Width * box.Height;
            if (from < to) DrawHeld(target, from, to, box, draw);
            target.RestoreToCount(saved);
            target.ResetMatrix();
        }
        boxes.Clear();
        ground.Close();
    }

    // Marks the drawables from one place to another among those described as the ones that are drawn from the picture.
    void MarkHeld(int from, int to)
    {
        Array.Clear(held);
        for (var i = from; i < to; i++) held[indices[i]] = true;
    }

    // Draws the held entries of the list in a range, camera by camera, all of them or those that reach into a box of the surface.
    void DrawHeld(SKCanvas target, int from, int to, SKRectI? box, Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> draw)
    {
        foreach (var span in spans)
        {
            var (start, end) = (Math.Max(from, span.From), Math.Min(to, span.To));
            if (start >= end) continue;
            Rect? within = box is { } pixels ? Rect.Between(new Vector2(pixels.Left, pixels.Top), new Vector2(pixels.Right, pixels.Bottom)).Transformed(span.FromSurface) : null;
            draw(span.Camera, target, span.ToSurface, start, end, within);
            target.ResetMatrix();
        }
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
