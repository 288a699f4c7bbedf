using Quillary.Engine.Animation;
using Quillary.Tests.UI;
using SkiaSharp;

namespace Quillary.Tests.Rendering;

/// <summary>The warm-up on a graphics card's canvas: the software renderer of the machine's own OpenGL, without a window.</summary>
public sealed class DrawWarmUpCardTests : CanvasFixture, IDisposable
{
    const int Side = 64;

    static readonly Color[] pixels = [.. Enumerable.Range(0, Side * Side).Select(i => Color.Rgb((uint)(i * 0x030507 % 0xFFFFFF), i % 3 == 0 ? 0.5f : 1))];

    readonly CardCopyTests.Card card = new();
    readonly Texture picture = new(Side, Side, pixels);

    // The screen's 1920 units tall on the card's 192 pixels: the picture's 64 pixels are drawn smaller at 300 units.
    Camera Camera => field ??= new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 960 });

    public new void Dispose()
    {
        DrawWarmUp.Cancel();
        card.Dispose();
        base.Dispose();
    }

    /// <summary>An effect of one picture, which its clip moves through its moments.</summary>
    SceneObject Effect(MotionClip clip)
    {
        var template = new SceneObject(clip.Name);
        var icon = new SceneObject("Icon", template.Transform);
        icon.Transform.Size = new(300, 300);
        icon.AddComponent(new Image { Sprite = new Sprite(picture) });
        template.AddComponent(new ClipPlayer(clip) { PlayOnEnable = false });
        template.SetActive(false);
        return template;
    }

    /// <summary>The template's steps gone through, and those drawn, once the warm-up has ended.</summary>
    (int Taken, int Drawn) WarmUp(SceneObject template)
    {
        var (taken, drawn) = (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn);
        DrawWarmUp.Queue(template, Camera);
        for (var frame = 0; frame < 100 && DrawWarmUp.IsBusy; frame++)
        {
            Host.Step();
            card.Draw();
        }
        Assert.False(DrawWarmUp.IsBusy);
        return (DrawWarmUp.StepsTaken - taken, DrawWarmUp.StepsDrawn - drawn);
    }

    /// <summary>Frames drawn until the warm-up is over, or the limit.</summary>
    void DrawFrames(int limit = 200)
    {
        for (var frame = 0; frame < limit && DrawWarmUp.IsBusy; frame++)
        {
            Host.Step();
            card.Draw();
        }
    }

    [Fact]
    public void A_picture_goes_onto_the_card_in_a_frame_that_has_done_little_else_or_else_after_four_frames_at_most()
    {
        Texture Queued()
        {
            var onlyOnCard = new Texture(Side, Side, pixels) { KeepsOnlyCardCopy = true };
            var template = new SceneObject("Good");
            var icon = new SceneObject("Icon", template.Transform);
            icon.Transform.Size = new(300, 300);
            icon.AddComponent(new Image { Sprite = new Sprite(onlyOnCard) });
            template.SetActive(false);
            DrawWarmUp.Queue(template, Camera);
            return onlyOnCard;
        }

        // A frame that has spent 10 ms of its own before it draws, as one that runs a slice of a level's load.
        void BusyFrame()
        {
            Host.Step();
            Thread.Sleep(10);
            card.Draw();
        }

        var held = Queued();
        for (var frame = 0; frame < 4; frame++)
        {
            BusyFrame();
            Assert.False(held.IsOnlyOnCard, $"busy frame {frame}");
        }
        BusyFrame();
        Assert.True(held.IsOnlyOnCard);
        DrawFrames();

        var taken = Queued();
        BusyFrame();
        Assert.False(taken.IsOnlyOnCard);
        for (var frame = 0; frame < 3 && !taken.IsOnlyOnCard; frame++)
        {
            Host.Step();
            card.Draw();
        }
        Assert.True(taken.IsOnlyOnCard);
    }

    [Fact]
    public void Drawn_ahead_of_need_a_template_waits_for_free_frames_and_leaves_the_same_template_nothing_to_draw()
    {
        var busy = true;
        var ahead = Effect(new MotionClip("ahead").On("Icon").X((0, 0), (1, 400, Ease.Linear)).Alpha((0, 1), (1, 0.2f, Ease.Linear)));
        var (taken, drawn) = (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn);
        DrawWarmUp.QueueAhead(ahead, Camera, null, () => busy);

        // Not a step while the frames are not free.
        DrawFrames(limit: 10);
        Assert.True(DrawWarmUp.Awaits(ahead));
        Assert.Equal((taken, drawn), (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn));

        busy = false;
        DrawFrames();
        Assert.False(DrawWarmUp.IsBusy);
        Assert.Equal(27, DrawWarmUp.StepsTaken - taken);
        Assert.InRange(DrawWarmUp.StepsDrawn - drawn, 1, 3);


        // Once over, frames draw nothing more; a level's warm-up of the same effect draws none of its steps.
        (taken, drawn) = (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn);
        DrawFrames(limit: 5);
        Assert.Equal((taken, drawn), (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn));
        Assert.Equal((27, 0), WarmUp(ahead.Clone()));
    }

    /// <summary>A packaged picture: decoded when first drawn, and let go by a clean-up when it was not drawn since.</summary>
    static Texture Packaged()
    {
        using var bitmap = new SKBitmap(Side, Side);
        for (var i = 0; i < pixels.Length; i++) bitmap.SetPixel(i % Side, i / Side, new SKColor((uint)(i * 0x030507 % 0xFFFFFF) | 0xFF000000));
        var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        return new Texture(Side, Side, () => encoded);
    }

    [Fact]
    public void A_disc_put_on_the_card_ahead_of_need_hides_what_lies_under_its_opaque_middle_as_one_decoded_for_its_frame_does()
    {
        // The same disc twice: one drawn ahead, whose pixels are only on the card when it is shown, and one decoded for
        // the frame that shows it.
        var encoded = Disc();
        var (ahead, fresh) = (new Texture(128, 128, () => encoded), new Texture(128, 128, () => encoded));
        var early = Effect(new MotionClip("early").On("Icon").X((0, 0), (1, 50)));
        early.GetComponentInChildren<Image>(includeInactive: true)!.Sprite = new Sprite(ahead);
        DrawWarmUp.QueueAhead(early, Camera, null, () => false);
        DrawFrames();
        Assert.True(ahead.IsOnlyOnCard);

        // A square under the disc's middle, and the disc over it.
        Add(Root, new Image { Color = Color.Blue }, 200, 200);
        var disc = Add(Root, new Image { Sprite = new Sprite(fresh), Color = Color.Rgb(0xF0C040) }, 1000, 1000);
        var (freshFill, freshPixels) = FillOfFrame();
        disc.Sprite = new Sprite(ahead);
        var (aheadFill, aheadPixels) = FillOfFrame();
        SceneRenderer.LeavesOutCovered = false;
        try
        {
            var (wholeFill, wholePixels) = FillOfFrame();
            Assert.Equal(wholePixels, aheadPixels);
            Assert.Equal(wholePixels, freshPixels);
            Assert.True(freshFill < wholeFill, $"{freshFill:F0} of {wholeFill:F0} pixels filled");
        }
        finally
        {
            SceneRenderer.LeavesOutCovered = true;
        }
        Assert.Equal(freshFill, aheadFill);
    }

    /// <summary>The pixels that a frame on the card fills, and the frame.</summary>
    (double Fill, byte[] Pixels) FillOfFrame()
    {
        Host.Step();
        FrameWatch.CountsFill = true;
        try
        {
            var before = FrameWatch.Fill;
            var drawn = card.Draw();
            return (FrameWatch.Fill - before, drawn);
        }
        finally
        {
            FrameWatch.CountsFill = false;
        }
    }

    /// <summary>A white disc with a smoothed edge, encoded.</summary>
    static byte[] Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(128, 128));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(64, 64, 63, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    [Fact]
    public void A_picture_put_on_the_card_ahead_of_need_stays_through_clean_ups_until_play_draws_it()
    {
        var (ahead, needed) = (Packaged(), Packaged());
        var early = Effect(new MotionClip("early").On("Icon").X((0, 0), (1, 50)));
        early.GetComponentInChildren<Image>(includeInactive: true)!.Sprite = new Sprite(ahead);
        var now = Effect(new MotionClip("now").On("Icon").X((0, 0), (1, 50)));
        now.GetComponentInChildren<Image>(includeInactive: true)!.Sprite = new Sprite(needed);
        DrawWarmUp.QueueAhead(early, Camera, null, () => false);
        DrawFrames();
        DrawWarmUp.Queue(now, Camera);
        DrawFrames();
        Assert.True(ahead.IsOnlyOnCard && needed.IsOnlyOnCard);

        // Frames later, a clean-up lets go of the picture drawn for need, and keeps the one drawn ahead of it.
        Host.Step(3);
        Texture.UnloadUnused();
        Assert.False(needed.IsOnlyOnCard);
        Assert.True(ahead.IsOnlyOnCard);

        // Once play has drawn it, it is a picture as any other.
        var shown = early.Clone();
        shown.SetActive(true);
        Host.Step();
        card.Draw();
        shown.Destroy();
        Host.Step(3);
        Texture.UnloadUnused();
        Assert.False(ahead.IsOnlyOnCard);
    }

    [Fact]
    public void A_template_needed_before_the_drawing_ahead_is_over_takes_over_and_draws_what_was_left()
    {
        var ahead = Effect(new MotionClip("ahead").On("Icon").X((0, 0), (1, 50)).Alpha((0, 1), (1, 0.3f)));
        var later = Effect(new MotionClip("later").On("Icon").Tint((0, Color.White), (1, Color.Red)));
        var (taken, drawn) = (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn);
        DrawWarmUp.QueueAhead(ahead, Camera, null, () => false);
        DrawWarmUp.QueueAhead(later, Camera, null, () => false);

        // Until a frame has been free enough to begin: the first ones here compile the drawing's code.
        for (var frame = 0; frame < 50 && DrawWarmUp.StepsTaken == taken; frame++)
        {
            Host.Step();
            card.Draw();
        }
        var drawnAhead = DrawWarmUp.StepsDrawn - drawn;

        // What is needed now lets go of what waits ahead, however far it got, and nothing is queued ahead behind it.
        var needed = ahead.Clone();
        DrawWarmUp.Queue(needed, Camera);
        Assert.False(DrawWarmUp.Awaits(ahead) || DrawWarmUp.Awaits(later));
        DrawWarmUp.QueueAhead(later, Camera, null, () => false);
        Assert.False(DrawWarmUp.Awaits(later));
        Assert.True(DrawWarmUp.Awaits(needed));
        DrawFrames();
        Assert.False(DrawWarmUp.IsBusy);

        // Between them, the effect's kinds are drawn once: what the drawing ahead drew, the needed copy does not draw again.
        Assert.InRange(DrawWarmUp.StepsDrawn - drawn, 1, 3);
        Assert.True(drawnAhead >= 1);
        Assert.Equal((27, 0), WarmUp(ahead.Clone()));
    }

    [Fact]
    public void A_moment_of_a_clip_is_drawn_only_where_it_asks_for_a_kind_of_drawing_not_drawn_before()
    {
        // Shrunk, as it stands, and 25 moments of its one clip.
        const int Steps = 27;
        Image Icon(SceneObject effect) => effect.GetComponentInChildren<Image>(includeInactive: true)!;

        // Moving it and fading it draws the picture as it was drawn: only its first steps, and the first that lets
        // what lies below show through, ask for something new.
        var moved = Effect(new MotionClip("moved").On("Icon").X((0, 0), (1, 400, Ease.Linear)).Alpha((0, 1), (1, 0.2f, Ease.Linear)));
        var (taken, drawn) = WarmUp(moved);
        Assert.Equal(Steps, taken);
        Assert.InRange(drawn, 1, 3);

        // Another template of the same drawings, in this sitting, is gone through but not drawn.
        Assert.Equal((Steps, 0), WarmUp(Effect(new MotionClip("again").On("Icon").Y((0, 0), (1, -300, Ease.Linear)).Alpha((0, 0.8f), (1, 0.4f)))));

        // A tint needs a colour filter, and a turn and a picture sampled from its smaller versions a program of their own:
        // the moments where each first comes are drawn, and not those after them.
        Assert.Equal((Steps, 1), WarmUp(Effect(new MotionClip("tinted").On("Icon").Tint((0, Color.White), (0.5f, Color.White), (0.51f, Color.Red), (1, Color.Red)))));
        Assert.Equal((Steps, 1), WarmUp(Effect(new MotionClip("turned").On("Icon").Angle((0, 0), (0.5f, 0), (0.51f, 30), (1, 60, Ease.Linear)))));
        // Drawn larger than its pixels, even shrunk, it is sampled otherwise, once; shrunk below them by its clip, as before.
        var large = Effect(new MotionClip("shrinking").On("Icon").Scale((0, 1), (1, 0.1f, Ease.Linear)));
        Icon(large).Transform.Size = new(4000, 4000);
        Assert.Equal((Steps, 1), WarmUp(large));

        // A new picture goes onto the card as it is first drawn, and is drawn however well its kind is known.
        var other = Effect(new MotionClip("other").On("Icon").X((0, 0), (1, 50)));
        Icon(other).Sprite = new Sprite(new Texture(Side, Side, pixels));
        Assert.InRange(WarmUp(other).Drawn, 1, 2);
        Assert.Equal(0, WarmUp(other).Drawn);
    }
}
