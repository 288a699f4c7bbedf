using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>Draws the world on a Skia canvas: the same code for the window, with or without a GPU, and for pictures.</summary>
public static class SceneRenderer
{
    static readonly DrawList list = new();
    static readonly Painter painter = new();
    static readonly HashSet<Texture> undecoded = [];
    static readonly HashSet<Texture> hiddenUndecoded = [];

    /// <summary>The pictures that other threads are decoding now, or failed to, so that no frame asks for them twice.</summary>
    static readonly HashSet<Texture> decodingAhead = [];
    static readonly StillGround ground = new();
    static readonly List<Camera> sharing = [];
    static readonly Action<Camera, SKCanvas, Matrix3x2, int, int, Rect?> drawGround = (camera, canvas, projection, from, to, within) => DrawEntries(camera, canvas, projection, from, to, last: false, within, held: true);
    static readonly Func<int, SKRectI> openOver = OpenOver;

    /// <summary>At most this many opaque rectangles are looked for under, the largest; each costs a test of every drawing below it.</summary>
    const int MostCovers = 8;

    /// <summary>An opaque rectangle smaller than this share of the screen leaves out too little to be worth the tests.</summary>
    const float LeastCoverShare = 1 / 16f;

    /// <summary>
    /// The opaque rectangles that the cameras draw on the screen in the frame being drawn, by their entry in the list,
    /// with the canvas's pixels that they cover whole, in the list's order. One hides what its own camera draws before
    /// it, and what the cameras that share the screen with its own do.
    /// </summary>
    static readonly List<Cover> covers = [];

    /// <summary>The pixels of those among them that are drawn afresh over an entry, the last in the list first.</summary>
    static readonly SKRectI[] covering = new SKRectI[MostCovers];
    static readonly int[] coveringIndex = new int[MostCovers];
    static readonly Projected[] projected = new Projected[8];

    /// <summary>The canvas's pixels that the screen is drawn in, in the frame being drawn.</summary>
    static SKRectI screen;

    readonly record struct Cover(int Index, Camera Camera, SKRectI Pixels);

    readonly record struct Projected(Camera Camera, Matrix3x2 Projection);

    /// <summary>
    /// Whether the screen's drawing leaves out what an opaque picture drawn later covers. Off only to draw a picture to
    /// hold the screen against: the pixels are the same either way.
    /// </summary>
    public static bool LeavesOutCovered { get; set; } = true;

    /// <summary>The ground that the frame being drawn keeps, if it keeps one.</summary>
    static StillGround? kept;

    /// <summary>The first entry of the list that is not hidden by a picture over the whole screen, in the frame being drawn.</summary>
    static int shownFrom;

    /// <summary>What a cover hid when <see cref="PrepareHidden"/> was asked, and is still to be drawn out of sight.</summary>
    static readonly HashSet<Drawable> hidden = [];

    /// <summary>The picture, the card's own and the size of the screen, that what is hidden is drawn on.</summary>
    static SKSurface? hiddenSurface;

    /// <summary>Whether a request to prepare what is hidden waits for the next frame to take its list.</summary>
    static bool hiddenRequested;

    /// <summary>
    /// The milliseconds of a frame given to drawing what is hidden. A single drawable can take longer, as a large
    /// picture put on the card does; the rest waits for the next frame.
    /// </summary>
    const double HiddenMillisecondsEachFrame = 8;

    /// <summary>What a cover hid is waiting to be drawn out of sight.</summary>
    public static bool IsPreparingHidden => hiddenRequested || hidden.Count > 0;

    /// <summary>Draws the screen, scaled into that area of the canvas.</summary>
    public static void Render(SKCanvas canvas, SKRect area) => Render(canvas, area, keepsGround: true);

    /// <summary>
    /// Draws the screen; without <paramref name="keepsGround"/> everything is drawn afresh, as for a picture taken on the
    /// side, and the window's kept ground is left as it is.
    /// </summary>
    public static void Render(SKCanvas canvas, SKRect area, bool keepsGround)
    {
        list.Collect();
        FrameWatch.End("collect");
        var clearing = FirstClearing();
        ShareScreen(clearing);

        // A cover decoded just now is known to be opaque only from now on, as a window's ground in its first frame.
        if (DecodeNewPictures()) FindShownFrom();
        FindCovers(area);
        FrameWatch.End("decode");
        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(SKColors.Black);
        kept = keepsGround && clearing is not null ? ground : null;
        kept?.Unhold();
        for (var i = 0; i < Camera.Active.Count; i++)
        {
            var camera = Camera.Active[i];
            if (camera.Target.IsAlive()) DrawInto(camera, camera.Target);
            else Draw(camera, canvas, area, keepsGround: kept is not null && camera == clearing, leavesOut: true);
        }
        kept = null;
        covers.Clear();
        if (IsPreparingHidden) DrawSomeHidden(canvas, area);
        shownFrom = 0;
        canvas.RestoreToCount(saved);
        FrameWatch.End("draw");
    }

    /// <summary>
    /// What a frame draws now, all of it afresh, as a recording of its calls to play back on the window's canvas. The
    /// pictures that are only on the graphics card are recorded as the card's copies, so the recording plays back only there.
    /// </summary>
    public static SKPicture Record(SKRect area)
    {
        using var recorder = new SKPictureRecorder();
        Texture.RecordsCardCopies = true;
        try
        {
            Render(recorder.BeginRecording(area), area, keepsGround: false);
        }
        finally
        {
            Texture.RecordsCardCopies = false;
        }
        return recorder.EndRecording();
    }

    /// <summary>The screen as it would be drawn now.</summary>
    public static Texture Capture(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Render(surface.Canvas, SKRect.Create(width, height), keepsGround: false);
        return new Texture(surface.Snapshot());
    }

    /// <summary>
    /// Has what a picture over the whole screen hides now drawn where no one sees it, a few milliseconds of each coming
    /// frame, so that the frame that takes the cover away does not wait while all of it goes onto the card at once: the
    /// home under the splash, whose pictures, texts and skeletons would otherwise first be drawn in the frame that shows
    /// them. Where the screen has no graphics card there is nothing to prepare, and the request is let go.
    /// </summary>
    public static void PrepareHidden() => hiddenRequested = true;

    static void DrawSomeHidden(SKCanvas screen, SKRect area)
    {
        if (screen.Context is not GRRecordingContext gpu)
        {
            EndHidden();
            return;
        }
        var taking = hiddenRequested;
        hiddenRequested = false;
        var (width, height) = (Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height));
        if (hiddenSurface is null || hiddenSurface.Canvas.DeviceClipBounds.Width != width || hiddenSurface.Canvas.DeviceClipBounds.Height != height)
        {
            hiddenSurface?.Dispose();
            hiddenSurface = SKSurface.Create(gpu, true, new SKImageInfo(width, height), 0, GRSurfaceOrigin.BottomLeft);
        }
        if (hiddenSurface is null)
        {
            EndHidden();
            return;
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var left = false;
        var target = SKRect.Create(width, height);
        for (var c = 0; c < Camera.Active.Count && (taking || !left); c++)
        {
            var camera = Camera.Active[c];
            if (camera.Target.IsAlive()) continue;
            var first = sharing.Contains(camera) ? Math.Max(FirstVisible(camera, camera.View), shownFrom) : FirstVisible(camera, camera.View);
            var projection = camera.Projection(target);
            for (var i = 0; i < first; i++)
            {
                var drawable = list[i].Drawable;
                if (list[i].State.Camera != camera || !(taking ? hidden.Add(drawable) : hidden.Contains(drawable))) continue;
                if (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds >= HiddenMillisecondsEachFrame)
                {
                    left = true;
                    if (taking) continue;
                    break;
                }
                DrawEntries(camera, hiddenSurface.Canvas, projection, i, i + 1, last: false);
                hidden.Remove(drawable);
            }
        }

        // Waited for, so that the driver's part of the work counts against the frame's share.
        hiddenSurface.Flush(submit: true, synchronous: true);

        // What went from the list or came from under the cover meanwhile is no longer waited for.
        if (!left) EndHidden();
    }

    static void EndHidden()
    {
        hidden.Clear();
        hiddenRequested = false;
        if (hiddenSurface is null) return;
        var card = hiddenSurface.Context as GRContext;
        hiddenSurface.Dispose();
        hiddenSurface = null;

        // The picture drawn on would otherwise stay on the card and crowd out the pictures just prepared.
        card?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    internal static void RenderOne(Camera camera, RenderTexture texture)
    {
        list.Collect();
        (kept, shownFrom) = (null, 0);
        covers.Clear();
        DrawInto(camera, texture);
    }

    // A new screen brings dozens of pictures at once, which would otherwise be decoded one by one as they are drawn.
    // Those that a picture over the whole screen hides, as the home's under the splash, are not drawn in this frame,
    // which need not wait for them: they are decoded on other threads while the frames go on. So are those that lie
    // beyond a clip's edge, as the next rows of a list do, within the clip's own height of it: a scroll brings them in
    // next, and the frame that does need not wait for them either.
    static bool DecodeNewPictures()
    {
        for (var i = 0; i < list.Count; i++)
        {
            var drawable = list[i].Drawable;
            Note(i, (drawable as Image)?.Sprite ?? (drawable as SpriteRenderer)?.Sprite);
            foreach (var picture in drawable.Pictures) Note(i, picture);
        }
        // A lone one is decoded here too, rather than as it is drawn: before the covers are looked for.
        var decoding = undecoded.Count > 0;
        if (decoding) Texture.DecodeTogether(undecoded);
        undecoded.Clear();
        if (hiddenUndecoded.Count == 0) return decoding;
        DecodeAhead([.. hiddenUndecoded]).Forget();
        hiddenUndecoded.Clear();
        return decoding;
    }

    // A picture of the entry that awaits decoding: for this frame, ahead, or not yet.
    static void Note(int index, Sprite? sprite)
    {
        if (sprite is not { Texture.AwaitsDecoding: true }) return;
        var (drawable, state) = list[index];
        if (IsOutside(drawable, state.Clip ?? state.Camera!.View))
        {
            if (state.Clip is { } clip && !IsOutside(drawable, ScrollReach(clip)) && decodingAhead.Add(sprite.Texture)) hiddenUndecoded.Add(sprite.Texture);
            return;
        }
        if (!IsHidden(index, state.Camera!)) undecoded.Add(sprite.Texture);
        else if (decodingAhead.Add(sprite.Texture)) hiddenUndecoded.Add(sprite.Texture);
    }

    /// <summary>
    /// Has other threads decode the pictures that the object's active drawables show, while the frames go on, so that
    /// the frame in which it comes into sight need not: for what is made before it is seen, such as a list's next row.
    /// A picture still being decoded when it comes into sight is decoded in that frame, as any other.
    /// </summary>
    public static void DecodeAhead(SceneObject root)
    {
        List<Texture>? textures = null;
        foreach (var drawable in root.GetComponentsInChildren<Drawable>())
        {
            Note((drawable as Image)?.Sprite ?? (drawable as SpriteRenderer)?.Sprite);
            foreach (var picture in drawable.Pictures) Note(picture);
        }
        if (textures is not null) DecodeAhead([.. textures]).Forget();

        void Note(Sprite? sprite)
        {
            if (sprite is { Texture.AwaitsDecoding: true } && decodingAhead.Add(sprite.Texture)) (textures ??= []).Add(sprite.Texture);
        }
    }

    static async Task DecodeAhead(Texture[] textures)
    {
        try
        {
            await Texture.DecodeAheadAsync(textures);
        }
        finally
        {
            // One that failed is not tried again ahead; it reports itself when it is drawn.
            foreach (var texture in textures)
            {
                if (!texture.AwaitsDecoding) decodingAhead.Remove(texture);
            }
        }
    }

    /// <summary>Whether a picture over the whole screen hides the entry in the frame being drawn.</summary>
    static bool IsHidden(int index, Camera camera)
    {
        if (camera.Target.IsAlive()) return false;
        if (index < shownFrom && sharing.Contains(camera)) return true;
        return index < FirstVisible(camera, camera.View);
    }

    static void DrawInto(Camera camera, RenderTexture texture)
    {
        texture.Canvas.Clear();
        Draw(camera, texture.Canvas, SKRect.Create(texture.Width, texture.Height));
        texture.Finish();
        if (texture == camera.Target) camera.RaiseTargetRendered();
    }

    static void Draw(Camera camera, SKCanvas canvas, SKRect area, bool keepsGround = false, bool leavesOut = false)
    {
        if (camera.Background is { } background) canvas.Clear(background.ToSkia());
        var projection = camera.Projection(area);

        var first = sharing.Contains(camera) ? Math.Max(FirstVisible(camera, camera.View), shownFrom) : FirstVisible(camera, camera.View);

        // Only the first camera that clears the screen has a still ground: it alone starts from a known picture.
        if (keepsGround) ground.Draw(list, first, sharing, canvas, area, drawGround, openOver);
        DrawEntries(camera, canvas, projection, first, list.Count, last: true, leavesOut: leavesOut);
    }

    // The opaque rectangles on the screen, as large ones as there are: what lies wholly under one drawn later is left out,
    // as home is under the shutter that slides over it, and under a window's panels. A picture is opaque only where its
    // pixels are, which its decoding tells (Texture.IsKnownOpaque).
    static void FindCovers(SKRect area)
    {
        covers.Clear();
        screen = SKRectI.Round(area);
        var inner = new SKRectI((int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right), (int)MathF.Floor(area.Bottom));
        if (!LeavesOutCovered || IsNone(inner)) return;
        var cameras = 0;
        foreach (var camera in Camera.Active)
        {
            if (!camera.Target.IsAlive() && cameras < projected.Length) projected[cameras++] = new(camera, camera.Projection(area));
        }
        var least = LeastCoverShare * inner.Width * inner.Height;
        for (var i = 1; i < list.Count; i++)
        {
            var (drawable, state) = list[i];
            var (rect, texel) = CoverOf(drawable, state) is { } whole ? (whole, 0f) : CoreOf(drawable, state);
            if (rect.Width <= 0) continue;
            var c = 0;
            while (c < cameras && projected[c].Camera != state.Camera) c++;
            if (c == cameras) continue;

            // Only the pixels that it fills whole: at a fractional edge what lies below still shows through.
            var onCanvas = rect.Transformed(projected[c].Projection);
            if (texel > 0) onCanvas = Inset(onCanvas, SampledReach(texel * MathF.Abs(projected[c].Projection.M11)));
            var pixels = new SKRectI(
                Math.Max(inner.Left, (int)MathF.Ceiling(onCanvas.XMin)), Math.Max(inner.Top, (int)MathF.Ceiling(onCanvas.YMin)),
                Math.Min(inner.Right, (int)MathF.Floor(onCanvas.XMax)), Math.Min(inner.Bottom, (int)MathF.Floor(onCanvas.YMax)));
            if (IsNone(pixels) || (float)pixels.Width * pixels.Height < least) continue;
            covers.Add(new Cover(i, state.Camera!, pixels));
        }
        if (covers.Count <= MostCovers) return;
        covers.Sort(static (a, b) => ((long)b.Pixels.Width * b.Pixels.Height).CompareTo((long)a.Pixels.Width * a.Pixels.Height));
        covers.RemoveRange(MostCovers, covers.Count - MostCovers);
        covers.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    static bool IsNone(SKRectI pixels) => pixels.Right <= pixels.Left || pixels.Bottom <= pixels.Top;

    // The covers drawn afresh over what a camera draws, from the last in the list, and how many there are.
    static int TakeCovering(Camera camera)
    {
        var (count, shares) = (0, sharing.Contains(camera));
        for (var k = covers.Count - 1; k >= 0; k--)
        {
            if (kept is not null && kept.Holds(covers[k].Index)) continue;
            if (covers[k].Camera != camera && !(shares && sharing.Contains(covers[k].Camera))) continue;
            (covering[count], coveringIndex[count]) = (covers[k].Pixels, covers[k].Index);
            count++;
        }
        return count;
    }

    /// <summary>
    /// The part of the screen's pixels that is left open over the entry at an index, and beyond which the covers drawn
    /// afresh after it hide everything: the whole screen, or less where a cover spans it from edge to edge.
    /// </summary>
    static SKRectI OpenOver(int index)
    {
        var open = screen;
        var count = TakeCovering(sharing[0]);
        for (var cut = true; cut && !IsNone(open);)
        {
            cut = false;
            for (var k = 0; k < count && coveringIndex[k] > index; k++)
            {
                var (cover, was) = (covering[k], open);
                if (cover.Left <= open.Left && cover.Right >= open.Right)
                {
                    if (cover.Top <= open.Top) open.Top = Math.Max(open.Top, Math.Min(cover.Bottom, open.Bottom));
                    else if (cover.Bottom >= open.Bottom) open.Bottom = Math.Min(open.Bottom, Math.Max(cover.Top, open.Top));
                }
                else if (cover.Top <= open.Top && cover.Bottom >= open.Bottom)
                {
                    if (cover.Left <= open.Left) open.Left = Math.Max(open.Left, Math.Min(cover.Right, open.Right));
                    else if (cover.Right >= open.Right) open.Right = Math.Min(open.Right, Math.Max(cover.Left, open.Left));
                }
                cut |= open != was;
            }
        }
        return IsNone(open) ? SKRectI.Empty : open;
    }

    // The cameras that draw on the screen one over the other from the first that clears it, up to one that clears it
    // again, draws elsewhere or has more to draw after its picture; and the first entry that they show.
    static void ShareScreen(Camera? clearing)
    {
        sharing.Clear();
        shownFrom = 0;
        if (clearing is null) return;
        for (var i = Camera.Active.IndexOf(clearing); i < Camera.Active.Count; i++)
        {
            var camera = Camera.Active[i];
            if (camera.Target.IsAlive() || (camera != clearing && camera.Background is not null)) break;
            sharing.Add(camera);
            if (camera.HasPostRender) break;
        }

        FindShownFrom();
    }

    // A picture over the whole screen on a camera hides the cameras under it as well.
    static void FindShownFrom()
    {
        shownFrom = 0;
        foreach (var camera in sharing) shownFrom = Math.Max(shownFrom, FirstVisible(camera, camera.View));
    }

    static Camera? FirstClearing()
    {
        for (var i = 0; i < Camera.Active.Count; i++)
        {
            var camera = Camera.Active[i];
            if (!camera.Target.IsAlive() && camera.Background is not null) return camera;
        }
        return null;
    }

    /// <summary>
    /// The entries of the list from one index to another that the camera shows, or only those that reach into a part of
    /// its view; the last part of its picture lets others draw on top. While a ground is kept, they are those that it
    /// holds, or those that it does not hold.
    /// </summary>
    static void DrawEntries(Camera camera, SKCanvas canvas, Matrix3x2 projection, int from, int to, bool last, Rect? within = null, bool held = false, bool leavesOut = false)
    {
        painter.Begin(canvas, projection);
        var view = camera.View;
        var unclipped = canvas.Save();
        Rect? clip = null;
        var count = leavesOut && covers.Count > 0 ? TakeCovering(camera) : 0;
        for (var i = from; i < to; i++)
        {
            var (drawable, state) = list[i];
            try
            {
                if (state.Camera != camera || state.Alpha * drawable.Color.A <= 0 || (kept is not null && kept.Holds(i) != held)) continue;
                var visible = state.Clip ?? view;
                if (IsOutside(drawable, within is { } part ? visible.Intersect(part) : visible)) continue;

                // The covers drawn after this entry; an effect may carry what lies under one out from under it.
                while (count > 0 && coveringIndex[count - 1] <= i) count--;
                var over = drawable.Material.IsAlive() ? 0 : count;
                if (over > 0 && IsCovered(drawable, projection, over)) continue;
                painter.LeaveOut(covering, over);
                if (state.Clip != clip) ClipTo(state.Clip);
                (painter.Space, painter.Alpha, painter.Additive) = (drawable.Transform.LocalToWorld, state.Alpha, false);
                if (drawable.Material.IsAlive()) drawable.Material.Draw(drawable, painter);
                else drawable.Draw(painter);
                if (FrameWatch.Drawn is { } drawn)
                {
                    if (FrameWatch.DrawsApart) painter.FlushSprites();
                    drawn(drawable);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);

                // It may have left a clip or a layer open, which would swallow all that follows.
                ClipTo(null);
            }
        }
        ClipTo(null);
        painter.DrawAll();
        if (last) camera.RaisePostRender(painter);
        canvas.RestoreToCount(unclipped);

        void ClipTo(Rect? next)
        {
            canvas.RestoreToCount(unclipped);
            canvas.Save();
            painter.Reset();
            clip = next;
            if (next is { } rect) canvas.ClipRect(Painter.ToCanvas(rect));
        }
    }

    // A full-screen page hides what lies below it, such as the home page under a window of its own: drawing that too
    // would only cost the time to fill the screen again.
    static int FirstVisible(Camera camera, Rect view)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var (drawable, state) = list[i];
            if (state.Camera == camera && HidesAll(drawable, state, view)) return i;
        }
        return 0;
    }

    static bool HidesAll(Drawable drawable, in DrawList.Inherited state, Rect view) =>
        CoverOf(drawable, state) is { } covered && covered.X <= view.X && covered.Y <= view.Y && covered.XMax >= view.XMax && covered.YMax >= view.YMax;

    /// <summary>The rectangle of the world that a drawable fills with opaque pixels, if it is one.</summary>
    static Rect? CoverOf(Drawable drawable, in DrawList.Inherited state)
    {
        // A picture with no alpha, or a plain rectangle of a solid colour, as the ground of a window of one colour is.
        if (drawable is not Image { FillAmount: >= 1, PreserveAspect: false } image || image.Sprite is { Texture.IsKnownOpaque: false }) return null;

        // A kind of image of its own may draw otherwise, or nothing, as one that only catches the pointer.
        if (image.GetType() != typeof(Image) || image.Material.IsAlive() || state.Alpha < 1 || image.Color.A < 1) return null;
        var matrix = drawable.Transform.LocalToWorld;
        if (matrix.M12 != 0 || matrix.M21 != 0) return null;
        var covered = drawable.Transform.Rect.Transformed(matrix);
        if (state.Clip is { } clip) covered = covered.Intersect(clip);
        return covered.Width > 0 && covered.Height > 0 ? covered : null;
    }

    /// <summary>
    /// The rectangle of the world that the opaque middle of a drawable's picture fills (<see cref="Texture.OpaqueCore"/>),
    /// as a disc's or a band's, and how wide one of its texels is there; none where it may draw it otherwise.
    /// </summary>
    static (Rect Rect, float Texel) CoreOf(Drawable drawable, in DrawList.Inherited state)
    {
        if (drawable is not Image { FillAmount: >= 1, PreserveAspect: false, Sprite: { } sprite } image || sprite.Border != default) return default;
        var texture = sprite.Texture;

        // Most pictures have no opaque middle, or are packed among others: they are ruled out before anything else is
        // asked of them. The middle of a packaged picture was found as it was decoded.
        if (sprite.Area != new Rect(0, 0, texture.Width, texture.Height) || texture.OpaqueCore is not { Width: > 0, Height: > 0 } core) return default;
        if (image.GetType() != typeof(Image) || image.Material.IsAlive() || state.Alpha < 1 || image.Color.A < 1) return default;
        var matrix = drawable.Transform.LocalToWorld;
        if (matrix.M12 != 0 || matrix.M21 != 0) return default;
        var rect = drawable.Transform.Rect;
        var (across, down) = (rect.Width / texture.Width, rect.Height / texture.Height);
        var inner = new Rect(rect.XMin + core.Left * across, rect.YMax - core.Bottom * down, core.Width * across, core.Height * down).Transformed(matrix);
        if (state.Clip is { } clip) inner = inner.Intersect(clip);
        return inner.Width > 0 && inner.Height > 0 ? (inner, MathF.Max(MathF.Abs(across * matrix.M11), MathF.Abs(down * matrix.M22))) : default;
    }

    /// <summary>
    /// How many pixels within an opaque middle its edge can still show through: a pixel is sampled from the texels
    /// around it, and, drawn smaller, from a smaller version of the picture, whose texels gather two or more of its own.
    /// </summary>
    static float SampledReach(float pixelsPerTexel) => 3 + 2 * MathF.Max(1, pixelsPerTexel);

    static Rect Inset(Rect rect, float by) => rect.Width > 2 * by && rect.Height > 2 * by ? new(rect.X + by, rect.Y + by, rect.Width - 2 * by, rect.Height - 2 * by) : default;

    /// <summary>Whether what a drawable draws lies wholly within one of the first count covers.</summary>
    static bool IsCovered(Drawable drawable, Matrix3x2 projection, int count)
    {
        if (drawable.LocalBounds is var bounds && bounds == default) return false;
        var onCanvas = bounds.Transformed(drawable.Transform.LocalToWorld * projection);

        // Filtering and the smoothing of edges reach a little beyond the box.
        const float Bleed = 2;
        for (var k = 0; k < count; k++)
        {
            var cover = covering[k];
            if (onCanvas.XMin - Bleed >= cover.Left && onCanvas.YMin - Bleed >= cover.Top && onCanvas.XMax + Bleed <= cover.Right && onCanvas.YMax + Bleed <= cover.Bottom) return true;
        }
        return false;
    }

    /// <summary>A clip grown by its own height above and below: what a list's scroll of a screenful brings into it.</summary>
    static Rect ScrollReach(Rect clip) => new(clip.X, clip.Y - clip.Height, clip.Width, clip.Height * 3);

    static bool IsOutside(Drawable drawable, Rect visible) =>
        drawable.LocalBounds is var bounds && bounds != default && !bounds.Transformed(drawable.Transform.LocalToWorld).Overlaps(visible);
}
