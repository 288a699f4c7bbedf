using Quillary.Engine.Animation;
using Quillary.Engine.Particles;
using Quillary.Engine.Platform;
using Quillary.Engine.Skeletons;
using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// Draws templates once where no one sees them, before play first shows them. The first frame that draws a new kind of
/// drawing waits while the graphics driver builds a program for it, and the first that draws a picture waits while the
/// picture is decoded and put on the card; both cost a hitch mid-play, as a tool's effect comes. Drawn here, in a frame
/// that a loading screen covers, that is done beforehand.
/// </summary>
/// <remarks>
/// A template is drawn as a copy that never becomes active: it runs no hooks, plays no sound and changes no state. Its
/// skeletons and clips are posed at moments through each clip, and each emitter shows a few particles, so that the
/// drawings that come only later in an effect are made too. The copy stands at the template's scale in the world, and is
/// first drawn once shrunk, for the pictures that play draws smaller than their pixels. Each frame gives it a few
/// milliseconds, and a template that needs more goes on in the next. A step is first gone through without drawing, for
/// the kinds of drawing that it asks of the driver (<see cref="Painter.Kinds"/>), and drawn only if one of them has not
/// been drawn on this card yet: most moments of a clip only move or fade what an earlier one drew, and a template whose
/// kinds an earlier one drew, in this level or a level before, costs its poses but no drawing. The picture is the
/// graphics card's own, the size of the screen, and is let go once nothing waits. Where the screen has no graphics card (pictures taken on the side,
/// tests) there is nothing to prepare, and the templates waiting are let go.
/// <para>
/// A template may also be drawn ahead of need (<see cref="QueueAhead"/>), such as the effects that every level plays while
/// the player looks at home: only in frames that the caller says are free and that have spent little, and giving way to
/// any template queued for need, which then draws only what was left. The pictures that it puts on the card stay there
/// through the clean-ups between, until play draws them (<see cref="Texture.KeptUndrawn"/>).
/// </para>
/// </remarks>
public static class DrawWarmUp
{
    /// <summary>
    /// The milliseconds of a frame given to drawing, the driver's time included. The first drawing of an effect costs
    /// ten times as much with a software renderer, so a template is drawn piece by piece over as many frames as it needs.
    /// </summary>
    const double EachFrameMilliseconds = 8;

    /// <summary>
    /// What a frame's own work and its drawing may take before the warm-up gives way: a frame that has spent this much
    /// already, such as the one that builds a level's board, is not made longer still. It draws on in the next.
    /// </summary>
    const double FrameShareMilliseconds = 16;

    /// <summary>
    /// What a frame may have spent when the warm-up ahead of need begins a step in it: a step that draws a new kind
    /// waits 8-15 ms for the driver with a software renderer, so that a frame begun later would miss the display's.
    /// </summary>
    const double AheadShareMilliseconds = 6;

    /// <summary>
    /// What a frame may have spent when a step that puts a picture onto the card begins: the upload of a large one, such
    /// as the goods' texture, takes most of a frame by itself, so it waits for a frame that has done little else.
    /// </summary>
    const double UploadShareMilliseconds = 6;

    /// <summary>The frames in a row that the warm-up may give way for; after them it draws a step however long the frame is, so that it ends.</summary>
    const int MostFramesGivenWay = 4;

    const int ParticlesShown = 6;

    /// <summary>
    /// The scale at which a copy is drawn once more. A picture drawn smaller than its pixels, as a star that grows from a
    /// fifth of its size or a particle that shrinks, is sampled from a copy of it with its smaller versions, which the
    /// card makes apart, and through programs of their own.
    /// </summary>
    const float Shrunk = 0.25f;

    /// <summary>Where in each clip a copy is posed: often enough to meet the short fades and stamps of an effect.</summary>
    static readonly float[] moments = [.. Enumerable.Range(0, 25).Select(step => step / 24f)];
    static readonly Queue<Entry> waiting = [];
    static readonly List<Drawable> drawables = [];
    static readonly Painter painter = new() { WarmsUp = true };
    static readonly HashSet<DrawKind> stepKinds = [];
    static readonly List<Texture> uploadedAhead = [];

    /// <summary>The kinds drawn on <see cref="drawnOn"/>: the driver keeps its programs, and the card its pictures, while the card lives.</summary>
    static readonly HashSet<DrawKind> drawnKinds = [];
    static GRRecordingContext? drawnOn;
    static Camera? listening;

    /// <summary>The template being drawn, as a copy, and what of it is still to draw.</summary>
    static (SceneObject Template, SceneObject Copy, Camera Camera, Matrix3x2 Projection, IEnumerator<IReadOnlyList<Drawable>> Steps, Func<bool>? GivesWay)? drawing;

    /// <summary>The picture that the drawings go to, kept while templates wait.</summary>
    static SKSurface? surface;

    /// <summary>An inactive object that holds the copy between frames, so that the copy runs no hooks and no search finds it.</summary>
    static SceneObject? holder;

    static int framesGivenWay;

    /// <summary>The step of <see cref="drawing"/> that was taken but held for a later frame, since it puts a picture onto the card.</summary>
    static bool stepHeld;

    /// <summary>The steps gone through since the program started, each a pose of a template's copy.</summary>
    public static int StepsTaken { get; private set; }

    /// <summary>Those of <see cref="StepsTaken"/> that asked for a kind of drawing not drawn before, and were drawn.</summary>
    public static int StepsDrawn { get; private set; }

    /// <summary>Templates are waiting to be drawn.</summary>
    public static bool IsBusy => waiting.Count > 0 || drawing is not null;

    /// <summary>Whether the template waits to be drawn, or is being drawn.</summary>
    public static bool Awaits(SceneObject template) => waiting.Any(entry => entry.Template == template) || drawing?.Template == template;

    /// <summary>The scale in the world at which the template is drawn, while it waits or is being drawn; null otherwise.</summary>
    public static Vector3? ScaleOf(SceneObject template)
    {
        if (drawing?.Template == template && drawing.Value.Copy.IsAlive()) return drawing.Value.Copy.Transform.LocalScale;
        foreach (var entry in waiting)
        {
            if (entry.Template == template) return ScaleOf(entry);
        }
        return null;
    }

    static Vector3 ScaleOf(Entry entry) =>
        entry.Under.IsAlive() ? entry.Under!.WorldScale * entry.Template.Transform.LocalScale : entry.Template.Transform.WorldScale;

    /// <summary>
    /// Has the template drawn in a coming frame, as the camera would show it. A template that play copies under another
    /// object, such as an effect put on a window's canvas, names it in <paramref name="under"/>, so that it is drawn at the
    /// scale it has there: drawn larger, its pictures would be sampled otherwise than in play, and the driver's programs
    /// and the pictures' smaller versions that play needs would be left to make in play.
    /// </summary>
    public static void Queue(SceneObject template, Camera camera, Transform? under = null)
    {
        if (!template.IsAlive() || !camera.IsAlive()) return;

        // What is needed now goes before what was drawn ahead of need; what the ahead drawing has drawn stays drawn.
        if (drawing?.GivesWay is not null) EndDrawing();
        Withdraw(entry => entry.GivesWay is not null);
        waiting.Enqueue(new(template, camera, under, null));
        Listen();
    }

    /// <summary>
    /// Has the template drawn ahead of need, as <see cref="Queue"/> does, but only in frames where
    /// <paramref name="givesWay"/> answers false and that have spent little yet: never in a frame that is long already.
    /// A template queued for need lets go of those queued ahead, and draws only the kinds that they left undrawn.
    /// </summary>
    public static void QueueAhead(SceneObject template, Camera camera, Transform? under, Func<bool> givesWay)
    {
        if (!template.IsAlive() || !camera.IsAlive() || waiting.Any(entry => entry.GivesWay is null) || drawing is { GivesWay: null }) return;
        waiting.Enqueue(new(template, camera, under, givesWay));
        Listen();
    }

    static void Withdraw(Func<Entry, bool> letGo)
    {
        if (!waiting.Any(letGo)) return;
        Entry[] kept = [.. waiting.Where(entry => !letGo(entry))];
        waiting.Clear();
        foreach (var entry in kept) waiting.Enqueue(entry);
    }

    /// <summary>Lets go of the templates still waiting.</summary>
    public static void Cancel()
    {
        waiting.Clear();
        EndDrawing();
        Listen();
    }

    // Drawing waits for the first camera that the queue names, after it has drawn its own view on the screen's canvas.
    static void Listen()
    {
        if (drawing is { } current && !current.Camera.IsAlive()) EndDrawing();
        while (waiting.TryPeek(out var next) && !(next.Template.IsAlive() && next.Camera.IsAlive())) waiting.Dequeue();
        var wanted = drawing?.Camera ?? (waiting.TryPeek(out var first) ? first.Camera : null);
        if (wanted is null)
        {
            if (surface is not null)
            {
                var card = surface.Context as GRContext;
                surface.Dispose();
                surface = null;

                // The picture drawn on, and the copies of pictures that gave way to copies with their smaller versions,
                // would otherwise stay on the card and crowd out, within what it may keep, the pictures just prepared.
                card?.PurgeUnlockedResources(scratchResourcesOnly: true);

                // What the drawing freed in the C library's heap lies among what the level still holds there, and stayed
                // counted in the process: given back, the level's peak is 4-5 MB lower.
                NativeHeap.GiveBackFreePages();
            }
            if (holder.IsAlive()) holder!.Destroy();
            holder = null;
        }
        if (wanted == listening) return;
        if (listening.IsAlive()) listening!.PostRender -= DrawSome;
        listening = wanted;
        listening?.PostRender += DrawSome;
    }

    static void DrawSome(Painter screen)
    {
        var canvas = screen.Canvas;
        if (canvas.Context is not { } gpu)
        {
            Cancel();
            return;
        }
        double share;
        if ((drawing is { } current ? current.GivesWay : waiting.TryPeek(out var next) ? next.GivesWay : null) is { } givesWay)
        {
            // Ahead of need, a frame that is not free, or that has spent its share, is given way to entirely.
            share = Math.Min(EachFrameMilliseconds, AheadShareMilliseconds - FrameTime.FrameMilliseconds);
            if (share <= 0 || givesWay()) return;
        }
        else
        {
            share = Math.Min(EachFrameMilliseconds, FrameShareMilliseconds - FrameTime.FrameMilliseconds);
            if (share <= 0 && framesGivenWay++ < MostFramesGivenWay) return;
        }
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        do
        {
            if (drawing is null && !Begin(gpu, canvas.DeviceClipBounds)) break;
            var (_, copy, _, projection, steps, aheadOfNeed) = drawing!.Value;
            painter.Begin(surface!.Canvas, projection);
            var more = copy.IsAlive() && (stepHeld || steps.MoveNext());
            stepHeld = false;
            if (more && aheadOfNeed is null && FrameTime.FrameMilliseconds > UploadShareMilliseconds && PutsOnCard(steps.Current)
                && framesGivenWay++ < MostFramesGivenWay)
            {
                stepHeld = true;
                break;
            }
            framesGivenWay = 0;

            // Waited for, so that the driver's part of the work counts against the frame's share.
            if (more && Draw(steps.Current, gpu)) surface.Flush(submit: true, synchronous: true);
            if (!more)
            {
                EndDrawing();
                LetGoOfScratch(gpu);
            }
        }
        while (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds < share);
        Listen();
    }

    static bool PutsOnCard(IReadOnlyList<Drawable> step)
    {
        foreach (var drawable in step)
        {
            var sprite = drawable switch
            {
                SpriteRenderer renderer => renderer.Sprite,
                Image image => image.Sprite,
                _ => null,
            };
            if (sprite?.Texture.GoesOnCard == true) return true;
            foreach (var picture in drawable.Pictures)
            {
                if (picture?.Texture.GoesOnCard == true) return true;
            }
        }
        return false;
    }

    /// <summary>Takes the next template that can be drawn; false when none waits.</summary>
    static bool Begin(GRRecordingContext gpu, SKRectI area)
    {
        while (waiting.TryDequeue(out var next))
        {
            if (!next.Template.IsAlive() || !next.Camera.IsAlive()) continue;
            var (width, height) = (Math.Max(1, area.Width), Math.Max(1, area.Height));
            if (surface is null || surface.Canvas.DeviceClipBounds.Width != width || surface.Canvas.DeviceClipBounds.Height != height)
            {
                surface?.Dispose();
                surface = SKSurface.Create(gpu, true, new SKImageInfo(width, height), 0, GRSurfaceOrigin.BottomLeft);
            }
            if (surface is null) return false;

            // At the camera's scale, so that pictures are sampled as on the screen, but in the middle of the picture,
            // wherever the template stands: what fell outside it would not be drawn at all.
            if (!holder.IsAlive())
            {
                holder = new SceneObject("DrawWarmUp");
                holder.SetActive(false);
            }
            var copy = next.Template.Clone(holder!.Transform);

            // At the scale it has in play: under the object that it is copied onto, or its own in the world.
            copy.Transform.LocalScale = ScaleOf(next);
            var projection = next.Camera.Projection(SKRect.Create(width, height));
            var middle = Vector2.Transform(copy.Transform.Position.XY(), projection);
            projection *= Matrix3x2.CreateTranslation(width / 2f - middle.X, height / 2f - middle.Y);
            drawing = (next.Template, copy, next.Camera, projection, Steps(copy).GetEnumerator(), next.GivesWay);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Draws the step's drawables if they ask for a kind of drawing that this card has not drawn yet, or put a picture on
    /// it; false when they were not drawn.
    /// </summary>
    static bool Draw(IReadOnlyList<Drawable> step, GRRecordingContext gpu)
    {
        if (drawnOn != gpu)
        {
            drawnKinds.Clear();
            drawnOn = gpu;
        }
        StepsTaken++;
        var uploads = Texture.CardUploads;
        stepKinds.Clear();
        painter.Kinds = stepKinds;

        // A picture put on the card ahead of need stays there until it is needed, whatever the clean-ups between.
        var ahead = drawing?.GivesWay is not null;
        if (ahead) Texture.NoteUploads = uploadedAhead;
        try
        {
            foreach (var drawable in step) DrawOne(drawable);
        }
        finally
        {
            painter.Kinds = null;
            Texture.NoteUploads = null;
        }
        foreach (var texture in uploadedAhead) texture.KeptUndrawn = true;
        uploadedAhead.Clear();

        // A picture that went onto the card as the step was gone through is drawn too, and waited for with the rest.
        if (drawnKinds.IsSupersetOf(stepKinds) && uploads == Texture.CardUploads) return false;
        foreach (var drawable in step) DrawOne(drawable);
        drawnKinds.UnionWith(stepKinds);
        StepsDrawn++;
        return true;
    }

    /// <summary>
    /// The pictures that a template's drawing made on the card for its own use on the way, such as the layers of its
    /// fades and the copies of pictures that gave way to copies with their smaller versions, are let go as the template
    /// ends. Kept to the end of the warm-up, they added up to some 20 MB more of the level's memory while it lasted.
    /// </summary>
    static void LetGoOfScratch(GRRecordingContext gpu) => (gpu as GRContext)?.PurgeUnlockedResources(scratchResourcesOnly: true);

    static void EndDrawing()
    {
        if (drawing is not { } current) return;
        drawing = null;
        stepHeld = false;
        current.Steps.Dispose();
        if (current.Copy.IsAlive()) current.Copy.Destroy();
    }

    /// <summary>
    /// The drawings of one template, a step at a time: each drawable shrunk and as it stands, then each pose of its clips,
    /// skeletons and emitters. Each step is posed when it is taken, and is what is drawn of it.
    /// </summary>
    static IEnumerable<IReadOnlyList<Drawable>> Steps(SceneObject copy)
    {
        drawables.Clear();
        copy.GetComponentsInChildren(includeInactive: true, drawables);
        Drawable[] all = [.. drawables];
        drawables.Clear();

        // Shrunk first: a picture first drawn smaller than its pixels goes onto the card once, with its smaller versions
        // made beside it, and serves every size after. Drawn first at its size, it would go on without them, and the card
        // would then copy it to make them, where the first such copy stalls a frame for as long as 80-140 ms with a
        // software renderer. The copy is the warm-up's own, so it may be shrunk where it stands, and is as it was after.
        var scale = copy.Transform.LocalScale;
        copy.Transform.LocalScale = scale * Shrunk;
        foreach (var drawable in all)
        {
            if (drawable is ParticleEmitter emitter) emitter.Emit(ParticlesShown);
            yield return [drawable];
            if (drawable is ParticleEmitter shown) shown.Stop(clear: true);
        }
        copy.Transform.LocalScale = scale;
        foreach (var drawable in all) yield return [drawable];
        foreach (var driver in copy.GetComponentsInChildren<ClipDriver>(includeInactive: true))
        {
            // A clip moves and shows the drawables under it, which draw otherwise at each moment of it.
            Drawable[] under = [.. driver.GetComponentsInChildren<Drawable>(includeInactive: true).Where(drawable => drawable is not (ISkeletonView or ParticleEmitter))];
            foreach (var clip in driver.Clips)
            {
                foreach (var moment in moments)
                {
                    if (!Pose(driver, clip, moment)) break;
                    yield return under;
                }
            }
        }
        foreach (var drawable in all)
        {
            if (drawable is ISkeletonView skeleton)
            {
                foreach (var clip in skeleton.Playback.Skeleton.Rig.Clips)
                {
                    foreach (var moment in moments)
                    {
                        skeleton.Playback.Skeleton.PoseAt(clip.Name, clip.Length * moment);
                        yield return [drawable];
                    }
                }
            }
            else if (drawable is ParticleEmitter emitter)
            {
                emitter.Emit(ParticlesShown);
                yield return [emitter];
                emitter.Stop(clear: true);
            }
        }
    }

    static void DrawOne(Drawable drawable)
    {
        (painter.Space, painter.Alpha, painter.Additive) = (drawable.Transform.LocalToWorld, 1, false);
        if (drawable.Material.IsAlive()) drawable.Material!.Draw(drawable, painter);
        else drawable.Draw(painter);
        painter.FlushSprites();
    }

    static bool Pose(ClipDriver driver, MotionClip clip, float moment)
    {
        switch (driver)
        {
            case ClipPlayer player:
                player.Play(clip.Name);
                break;
            case Animator animator when animator.Graph.States.FirstOrDefault(state => state.Clip == clip) is { } state:
                animator.Play(state.Name);
                break;
            default:
                return false;
        }
        driver.Advance(clip.Length * moment);
        return true;
    }

    /// <summary>A template waiting, with what it is drawn under, and, when it is drawn ahead of need, what it gives way to.</summary>
    readonly record struct Entry(SceneObject Template, Camera Camera, Transform? Under, Func<bool>? GivesWay);
}
