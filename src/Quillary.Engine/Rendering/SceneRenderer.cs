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
        DecodeNewPictures();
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
            else Draw(camera, canvas, area, keepsGround: kept is not null && camera == clearing);
        }
        kept = null;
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
        DrawInto(camera, texture);
    }

    // A new screen brings dozens of pictures at once, which would otherwise be decoded one by one as they are drawn.
    // Those that a picture over the whole screen hides, as the home's under the splash, are not drawn in this frame,
    // which need not wait for them: they are decoded on other threads while the frames go on. So are those that lie
    // beyond a clip's edge, as the next rows of a list do, within the clip's own height of it: a scroll brings them in
    // next, and the frame that does need not wait for them either.
    static void DecodeNewPictures()
    {
        for (var i = 0; i < list.Count; i++)
        {
            var (drawable, state) = list[i];
            var sprite = (drawable as Image)?.Sprite ?? (drawable as SpriteRenderer)?.Sprite;
            if (sprite is not { Texture.AwaitsDecoding: true }) continue;
            if (IsOutside(drawable, state.Clip ?? state.Camera!.View))
            {
                if (state.Clip is { } clip && !IsOutside(drawable, ScrollReach(clip)) && decodingAhead.Add(sprite.Texture)) hiddenUndecoded.Add(sprite.Texture);
                continue;
            }
            if (!IsHidden(i, state.Camera!)) undecoded.Add(sprite.Texture);
            else if (decodingAhead.Add(sprite.Texture)) hiddenUndecoded.Add(sprite.Texture);
        }
        if (undecoded.Count > 1) Texture.DecodeTogether(undecoded);
        undecoded.Clear();
        if (hiddenUndecoded.Count == 0) return;
        DecodeAhead([.. hiddenUndecoded]).Forget();
        hiddenUndecoded.Clear();
    }

    /// <summary>
    /// Has other threads decode the pictures that the object's active drawables show, while the frames go on, so that
    /// the frame in which it comes into sight need not: for what is made before it is seen, such as a list's next row.
    /// A picture still being decoded when it comes into sight is decoded in that frame, as any other.
    /// </summary>
    public static void DecodeAhead(SceneObject root)
    {
        List<Texture>? textures = null;
        foreach (var image in root.GetComponentsInChildren<Image>()) Note(image.Sprite);
        foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>()) Note(renderer.Sprite);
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

    static void Draw(Camera camera, SKCanvas canvas, SKRect area, bool keepsGround = false)
    {
        if (camera.Background is { } background) canvas.Clear(background.ToSkia());
        var projection = camera.Projection(area);

        var first = sharing.Contains(camera) ? Math.Max(FirstVisible(camera, camera.View), shownFrom) : FirstVisible(camera, camera.View);

        // Only the first camera that clears the screen has a still ground: it alone starts from a known picture.
        if (keepsGround) ground.Draw(list, first, sharing, canvas, area, drawGround);
        DrawEntries(camera, canvas, projection, first, list.Count, last: true);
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

        // A picture over the whole screen on a camera hides the cameras under it as well.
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
    static void DrawEntries(Camera camera, SKCanvas canvas, Matrix3x2 projection, int from, int to, bool last, Rect? within = null, bool held = false)
    {
        painter.Begin(canvas, projection);
        var view = camera.View;
        var unclipped = canvas.Save();
        Rect? clip = null;
        for (var i = from; i < to; i++)
        {
            var (drawable, state) = list[i];
            try
            {
                if (state.Camera != camera || state.Alpha * drawable.Color.A <= 0 || (kept is not null && kept.Holds(i) != held)) continue;
                var visible = state.Clip ?? view;
                if (IsOutside(drawable, within is { } part ? visible.Intersect(part) : visible)) continue;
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

    static bool HidesAll(Drawable drawable, in DrawList.Inherited state, Rect view)
    {
        // A picture with no alpha, or a plain rectangle of a solid colour, as the ground of a window of one colour is.
        if (drawable is not Image { FillAmount: >= 1, PreserveAspect: false } image || image.Sprite is { Texture.IsKnownOpaque: false }) return false;
        if (image.Material.IsAlive() || state.Alpha < 1 || image.Color.A < 1) return false;
        var matrix = drawable.Transform.LocalToWorld;
        if (matrix.M12 != 0 || matrix.M21 != 0) return false;
        var covered = drawable.Transform.Rect.Transformed(matrix);
        if (state.Clip is { } clip) covered = covered.Intersect(clip);
        return covered.X <= view.X && covered.Y <= view.Y && covered.XMax >= view.XMax && covered.YMax >= view.YMax;
    }

    /// <summary>A clip grown by its own height above and below: what a list's scroll of a screenful brings into it.</summary>
    static Rect ScrollReach(Rect clip) => new(clip.X, clip.Y - clip.Height, clip.Width, clip.Height * 3);

    static bool IsOutside(Drawable drawable, Rect visible) =>
        drawable.LocalBounds is var bounds && bounds != default && !bounds.Transformed(drawable.Transform.LocalToWorld).Overlaps(visible);
}
