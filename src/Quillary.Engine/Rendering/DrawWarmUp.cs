using Quillary.Engine.Animation;
using Quillary.Engine.Particles;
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
/// drawings that come only later in an effect are made too. The picture is the graphics card's own, the size of the
/// screen and thrown away at once. Where the screen has no graphics card (pictures taken on the side, tests) there is
/// nothing to prepare, and the templates waiting are let go.
/// </remarks>
public static class DrawWarmUp
{
    /// <summary>Templates drawn in one frame. Each costs some milliseconds the first time, much of it in the driver.</summary>
    const int EachFrame = 2;

    const int ParticlesShown = 6;

    /// <summary>Where in each clip a copy is posed: often enough to meet the short fades and stamps of an effect.</summary>
    static readonly float[] moments = [.. Enumerable.Range(0, 25).Select(step => step / 24f)];
    static readonly Queue<(SceneObject Template, Camera Camera)> waiting = [];
    static readonly List<Drawable> drawables = [];
    static readonly Painter painter = new();
    static Camera? listening;

    /// <summary>Templates are waiting to be drawn.</summary>
    public static bool IsBusy => waiting.Count > 0;

    /// <summary>Has the template drawn in a coming frame, as the camera would show it.</summary>
    public static void Queue(SceneObject template, Camera camera)
    {
        if (!template.IsAlive() || !camera.IsAlive()) return;
        waiting.Enqueue((template, camera));
        Listen();
    }

    /// <summary>Lets go of the templates still waiting.</summary>
    public static void Cancel()
    {
        waiting.Clear();
        Listen();
    }

    // Drawing waits for the first camera that the queue names, after it has drawn its own view on the screen's canvas.
    static void Listen()
    {
        while (waiting.TryPeek(out var next) && !(next.Template.IsAlive() && next.Camera.IsAlive())) waiting.Dequeue();
        var wanted = waiting.TryPeek(out var first) ? first.Camera : null;
        if (wanted == listening) return;
        if (listening.IsAlive()) listening!.PostRender -= DrawSome;
        listening = wanted;
        listening?.PostRender += DrawSome;
    }

    static void DrawSome(Painter screen)
    {
        var canvas = screen.Canvas;
        var gpu = canvas.Context;
        for (var i = 0; i < EachFrame && waiting.TryDequeue(out var next); i++)
        {
            if (gpu is null || !next.Template.IsAlive() || !next.Camera.IsAlive()) continue;
            var area = canvas.DeviceClipBounds;
            using var surface = SKSurface.Create(gpu, true, new SKImageInfo(Math.Max(1, area.Width), Math.Max(1, area.Height)), 0, GRSurfaceOrigin.BottomLeft);
            if (surface is null) continue;
            Draw(next.Template, next.Camera, surface);
        }
        Listen();
    }

    static void Draw(SceneObject template, Camera camera, SKSurface surface)
    {
        var copy = template.Clone();
        try
        {
            var (width, height) = (surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);

            // At the camera's scale, so that pictures are sampled as on the screen, but in the middle of the picture,
            // wherever the template stands: what fell outside it would not be drawn at all.
            var projection = camera.Projection(SKRect.Create(width, height));
            var middle = Vector2.Transform(copy.Transform.Position.XY(), projection);
            projection *= Matrix3x2.CreateTranslation(width / 2f - middle.X, height / 2f - middle.Y);
            painter.Begin(surface.Canvas, projection);
            drawables.Clear();
            copy.GetComponentsInChildren(includeInactive: true, drawables);

            foreach (var drawable in drawables) DrawOne(drawable);
            foreach (var driver in copy.GetComponentsInChildren<ClipDriver>(includeInactive: true)) DrawPosed(driver);
            foreach (var drawable in drawables)
            {
                if (drawable is ISkeletonView skeleton) DrawPosed(drawable, skeleton.Playback.Skeleton);
                else if (drawable is ParticleEmitter emitter) DrawParticles(emitter);
            }
            painter.FlushSprites();
            surface.Flush(submit: true);
        }
        finally
        {
            drawables.Clear();
            copy.Destroy();
        }
    }

    static void DrawOne(Drawable drawable)
    {
        (painter.Space, painter.Alpha, painter.Additive) = (drawable.Transform.LocalToWorld, 1, false);
        if (drawable.Material.IsAlive()) drawable.Material!.Draw(drawable, painter);
        else drawable.Draw(painter);
        painter.FlushSprites();
    }

    static void DrawPosed(Drawable drawable, Skeleton skeleton)
    {
        foreach (var clip in skeleton.Rig.Clips)
        {
            foreach (var moment in moments)
            {
                skeleton.PoseAt(clip.Name, clip.Length * moment);
                DrawOne(drawable);
            }
        }
    }

    // A clip moves and shows the drawables under it, which draw otherwise at each moment of it.
    static void DrawPosed(ClipDriver driver)
    {
        var under = driver.GetComponentsInChildren<Drawable>(includeInactive: true);
        foreach (var clip in driver.Clips)
        {
            foreach (var moment in moments)
            {
                if (!Pose(driver, clip, moment)) break;
                foreach (var drawable in under)
                {
                    if (drawable is not (ISkeletonView or ParticleEmitter)) DrawOne(drawable);
                }
            }
        }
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

    static void DrawParticles(ParticleEmitter emitter)
    {
        emitter.Emit(ParticlesShown);
        DrawOne(emitter);
        emitter.Stop(clear: true);
    }
}
