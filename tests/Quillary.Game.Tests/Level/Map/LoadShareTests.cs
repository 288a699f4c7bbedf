using Quillary.Engine.Platform;
using Quillary.Game.Launch;
using Quillary.Game.Level;
using Quillary.Game.Level.Map;
using Quillary.Headless;

namespace Quillary.Tests.Level.Map;

public class LoadShareTests
{
    /// <summary>Frames run on a clock of the test's own: each frame first spends <paramref name="before"/>, then the load's steps, then its drawing.</summary>
    static List<float> Frames(bool covered, float drawing, float before, IReadOnlyList<float> steps)
    {
        var (now, frame) = (0f, 0);
        var share = new FrameShare(() => now, () => frame, () => covered, () => drawing);
        var frames = new List<float>();
        var next = 0;
        while (next < steps.Count)
        {
            (frame, now) = (frame + 1, before);
            do now += steps[next++];
            while (!share.StepDone() && next < steps.Count);
            frames.Add(now + drawing);
        }
        return frames;
    }

    public static TheoryData<bool, float, float, float, float> Steady => new()
    {
        // covered, the last frame's drawing, what the frame spent before the load, each step, the share (seconds)
        { true, 0.004f, 0.0005f, 0.0001f, 0.010667f },
        { true, 0.004f, 0.002f, 0.0013f, 0.010667f },
        { true, 0.009f, 0.001f, 0.0004f, 0.008f },
        { true, 0, 0, 0.0021f, 0.014667f },
        { false, 0.004f, 0.0005f, 0.0003f, 0.008f },
        { false, 0.010f, 0.001f, 0.0017f, 0.008f },
    };

    [Theory]
    [MemberData(nameof(Steady))]
    public void Like_steps_fill_each_frame_to_its_share_and_no_frame_beyond_a_displays(bool covered, float drawing, float before, float step, float share)
    {
        var steps = Enumerable.Repeat(step, 400).ToList();
        var frames = Frames(covered, drawing, before, steps);

        Assert.All(frames, frame => Assert.InRange(frame - drawing, 0, share + 1e-6f));
        if (drawing + FrameShare.LeastSeconds + FrameShare.MarginSeconds <= FrameShare.DisplayFrameSeconds) Assert.All(frames, frame => Assert.InRange(frame, 0, FrameShare.DisplayFrameSeconds));

        // Each frame but the last is filled to within two steps of its share.
        var fit = (share - before) / step;
        Assert.All(frames.SkipLast(1), frame => Assert.InRange(frame - drawing, share - 2 * step - 1e-6f, share + 1e-6f));
        Assert.InRange(frames.Count, (int)Math.Ceiling(steps.Count / fit), (int)Math.Ceiling(steps.Count / (fit - 2)) + 1);
    }

    [Fact]
    public void Under_the_curtain_the_load_takes_more_of_a_frame_than_while_the_scene_shows()
    {
        var steps = Enumerable.Repeat(0.0002f, 1000).ToList();
        var (covered, shows) = (Frames(true, 0.004f, 0, steps), Frames(false, 0.004f, 0, steps));

        Assert.True(covered.Count < shows.Count * 0.8, $"{covered.Count} frames covered against {shows.Count}");
        Assert.Equal(FrameShare.LeastSeconds, new FrameShare(() => 0, () => 0, () => true, () => 0.015f).Seconds);
    }

    [Fact]
    public void A_step_dearer_than_the_share_runs_alone_in_its_frame_and_the_load_goes_on()
    {
        float[] steps = [0.001f, 0.03f, 0.001f, 0.001f, 0.025f, 0.0005f];
        var frames = Frames(true, 0.004f, 0.0005f, steps);

        // A dear step cannot be foreseen, but the step after it begins the next frame, and each frame runs a step at least.
        Assert.Equal([0.0315f + 0.004f, 0.0275f + 0.004f, 0.001f + 0.004f], frames, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Where_the_clock_stands_still_within_a_frame_the_load_never_gives_way()
    {
        var share = new FrameShare(() => 0, () => 7, () => true, () => 0.004f);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.False(share.StepDone()));
    }

    // While a level loads, each frame pushes the clock on by so much before the load's turn.
    static float push;
    static int loadFrames;
    static readonly Lazy<bool> pushing = new(() =>
    {
        EngineLoop.On(FramePhase.Update, static () =>
        {
            if (push == 0 || !GameLauncher_HotFix.IsFinished || LevelControl.InstanceNotAutoCreate?.Level?.CurState != GameLevel.State.PrepareRes) return;
            loadFrames++;
            if (Clock.Source is ManualClock clock) clock.Advance(TimeSpan.FromSeconds(push));
        });
        return true;
    });

    [Fact]
    public void A_load_that_gives_way_in_every_frame_makes_the_same_templates_and_deals_the_same_board()
    {
        _ = pushing.Value;
        using var game = Player.InLevel(3);

        // Each frame has spent a display's frame before the load's turn, so that the load gives way after each step there.
        var (split, splitFrames) = Dealt(game, pushFrames: FrameShare.DisplayFrameSeconds);
        var (whole, wholeFrames) = Dealt(game, pushFrames: 1e-9f);

        Assert.Equal(whole, split);
        Assert.True(splitFrames > wholeFrames, $"{splitFrames} frames split against {wholeFrames}");
    }

    static (string Made, int Frames) Dealt(Player game, float pushFrames)
    {
        (push, loadFrames) = (pushFrames, 0);
        try
        {
            game.Deal(3, seed: 7);
        }
        finally
        {
            push = 0;
        }
        var pool = LevelControl.Instance.ObjPoolTemplateRoot.Children.ToArray().Select(template => template.SceneObject.Name).Distinct().Order();
        var board = game.Board.Containers.Select((_, i) => $"{i}: {game.Layers(i)}");
        return (string.Join('\n', [.. pool, .. board]), loadFrames);
    }
}
