using Quillary.Engine.Animation;
using Quillary.Tests.UI;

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
