/*
 * Checks easing, curves, single tweens and sequences by driving a headless host in frames of
 * chosen length. To builds a tween over the value field, and Say builds callbacks that add a word
 * to the heard list, so a test compares where the value stands and which callbacks ran in what
 * order. Many frame lengths are sums of powers of two, which keeps the expected values exact.
 * Other tests cover looping, pausing, owners that disappear and callbacks that throw.
 */
namespace Quillary.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> heard = [];
    float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected values follow from the formulas: OutQuad at 0.5 is 1 - 0.5², or 0.75,
    /// InOutCubic at 0.25 is 4 · 0.25³, or 0.0625, and InExpo at 0.5 is 2 to the power -5, about
    /// 0.0313.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InExpo, 0.5f, 0.0313f)]
    public void Eases_have_their_standard_values(Ease ease, float progress, float expected) => Assert.Equal(expected, ease.Evaluate(progress), 0.001f);

    [Fact]
    public void A_smooth_curve_passes_its_keys_without_overshooting()
    {
        var curve = Curve.Smooth((0, 0), (0.1f, 0.9f), (0.6f, 1.1f), (1, 1));
        Assert.Equal(0.9f, curve.Evaluate(0.1f));
        Assert.Equal(1, curve.Evaluate(7));
        // The highest key is 1.1, and the small excess allows for float rounding.
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1.10001f));
    }

    [Fact]
    public void The_start_value_is_taken_after_the_delay_and_the_default_ease_is_out_quad()
    {
        To(20, 0.5f).Delayed(0.25f);
        host.Step(1, 0.125f);
        // The value changes during the delay, so the tween must start from 12. After three more
        // frames it is 0.25 seconds into 0.5, where OutQuad gives 0.75, and 12 + 8 · 0.75 is 18.
        value = 12;
        host.Step(3, 0.125f);
        Assert.Equal(18, value);
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.33f)]
    public void A_sequence_runs_in_order_of_time_then_of_insertion_at_any_frame_rate(float frame)
    {
        new Sequence()
            .At(0.1f, Say("b")).At(0.1f, Say("c")).At(0, Say("a"))
            .At(0, To(10, 0.2f).Eased(Ease.Linear).OnComplete(Say("moved")))
            .At(0.1f, () => heard.Add($"at {value:0.0}"))
            .Then(new Sequence().ThenWait(0.1f).Then(Say("nested")))
            .OnComplete(Say("done")).OnKill(Say("over"));
        Assert.Empty(heard);
        // The sequence lasts 0.3 seconds. At 0.33 a single frame covers all of it, yet the
        // callback at 0.1 must still see the value 5 and not the final 10.
        host.Step((int)(0.4f / frame), frame);
        Assert.Equal(["a", "b", "c", "at 5.0", "moved", "nested", "done", "over"], heard);
    }

    [Fact]
    public void Completing_runs_every_pending_callback_once_even_when_paused_or_one_throws()
    {
        var sequence = new Sequence().Then(Say("first")).Then(To(5, 1)).Then(() => throw new InvalidOperationException()).At(9, Say("reward")).OnComplete(Say("done"));
        host.Step();
        sequence.Pause();
        // Completing runs what is still pending, including the reward placed at 9 seconds. The
        // exception is logged without stopping the rest, and the second call finds nothing left to
        // run.
        sequence.Complete();
        sequence.Complete();
        host.Wait(10);
        Assert.Equal(["first", "reward", "done"], heard);
        Assert.Equal(5, value);
        Assert.Single(host.Errors);
    }

    [Theory]
    [InlineData(false, "over")]
    [InlineData(true, "later done over")]
    public void A_sequence_may_end_itself_from_its_own_callback(bool complete, string expected)
    {
        var sequence = new Sequence();
        // Both callbacks share the time 0.1. Killing drops the second one and the completion,
        // while completing still runs them before the kill callback.
        sequence.At(0.1f, complete ? sequence.Complete : sequence.Kill).At(0.1f, Say("later")).ThenWait(1).OnComplete(Say("done")).OnKill(Say("over"));
        host.Wait(2);
        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_yoyo_passes_its_first_callback_at_both_turns_and_completes_its_tween_only_going_forward()
    {
        new Sequence().At(0, Say("zero")).Then(To(8, 0.5f).Eased(Ease.Linear).OnComplete(Say("end"))).Looped(mode: LoopMode.Yoyo);
        host.Step(7, 0.125f);
        // After 0.875 seconds the way back has lasted 0.375, so the tween stands at 0.125 of its
        // 0.5 seconds, a quarter of 8.
        Assert.Equal(2, value);
        host.Step(6, 0.125f);
        Assert.Equal(6, value);
        // The callback at time zero sounds both on arriving back and on setting out again, hence
        // two in a row. The tween's completion is skipped on the way back.
        Assert.Equal(["zero", "end", "zero", "zero", "end"], heard);
    }

    [Fact]
    public void A_restarting_loop_rewinds_and_a_long_frame_skips_no_pass()
    {
        new Sequence().Then(To(4, 0.0625f).Eased(Ease.Linear)).Then(Say("pass")).Then(To(9, 0.0625f)).Looped(3).OnComplete(Say("done"));
        // A pass lasts 0.125 seconds, so this frame holds two passes and 0.03125 of the third.
        // That is half of the first tween, and it yields 2 because the loop rewinds to the start
        // value 0 rather than going on from 9.
        host.Step(1, 0.28125f);
        Assert.Equal(["pass", "pass"], heard);
        Assert.Equal(2, value);
        host.Wait(1);
        Assert.Equal(["pass", "pass", "pass", "done"], heard);
    }

    [Fact]
    public void A_sequence_paused_by_its_own_step_takes_no_further_step_until_resumed()
    {
        var (swing, steps) = (new Sequence(), 0);
        swing.Then(Tween.Value(0, 1, 0.2f, x =>
        {
            // Counting begins when the end value is first reached. The pause then falls in the
            // middle of a 0.3 second frame, whose remaining time must not call the setter again.
            if (x == 1 || steps > 0) steps++;
            if (steps == 1) swing.Pause();
        })).Looped(mode: LoopMode.Yoyo);
        host.Step(3, 0.3f);
        Assert.Equal(1, steps);
        swing.Resume();
        host.Step();
        Assert.True(steps > 1);
    }

    [Fact]
    public void Only_unscaled_tweens_move_at_time_scale_zero()
    {
        FrameTime.Scale = 0;
        Tween.After(0.1f, Say("scaled"));
        Tween.After(0.1f, Say("unscaled")).Unscaled();
        host.Wait(1);
        Assert.Equal(["unscaled"], heard);
    }

    [Fact]
    public void Tweens_end_silently_with_their_owner_while_the_sequence_around_them_goes_on()
    {
        var (killed, destroyed) = (new SceneObject().Transform, new SceneObject().Transform);
        new Sequence().Then(killed.ScaleTo(2, 1).OnComplete(Say("scaled"))).Then(Say("after"));
        destroyed.MoveTo(Vector3.One, 1).OnComplete(Say("moved"));
        // Killing the inner tween silences its completion and leaves the scale alone, but the
        // surrounding sequence still reaches its next callback.
        Tween.KillAll(killed);
        destroyed.SceneObject.Destroy();
        host.Wait(2);
        Assert.Equal(["after"], heard);
        Assert.Equal(Vector3.One, killed.LocalScale);
    }

    [Fact]
    public void A_setter_that_throws_is_logged_once_and_other_tweens_go_on()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        To(3, 0.5f);
        host.Wait(1);
        // One error over a whole second of frames means the failing tween is not called again
        // after its first throw.
        Assert.Single(host.Errors);
        Assert.Equal(3, value);
    }

    [Fact]
    public void A_path_is_travelled_at_an_even_pace_from_where_the_object_stands()
    {
        var mover = new SceneObject().Transform;
        mover.MoveAlong([new(1, 0, 0), new(1, 3, 0)], 1).Eased(Ease.Linear);
        host.Step(2, 0.25f);
        // The path from the origin is 1 + 3 units long. Half the time covers 2 units, the first
        // leg and one unit of the second, whereas equal time for each leg would give (1, 0, 0).
        Assert.Equal(new Vector3(1, 1, 0), mover.Position);
    }

    [Fact]
    public void Overlapping_and_killed_shakes_leave_the_object_where_it_was()
    {
        var shaken = new SceneObject().Transform;
        var first = shaken.ShakePosition(1, new Vector3(0, 20, 0));
        host.Wait(0.1);
        Assert.Equal(new Vector2(0, 20), Vector2.Abs(shaken.LocalPosition.XY()), (a, b) => Vector2.Distance(a, b) < 0.1f);
        // The second shake begins while the first holds the object off its place. If it took that
        // displaced position as its rest, the object would not return to zero.
        shaken.ShakePosition(0.5f, 30);
        host.Wait(0.2);
        first.Kill();
        host.Wait(1);
        Assert.Equal(0, shaken.LocalPosition.Length(), 0.001f);
    }

    /// <summary>
    /// The start is read through a getter, so a change to the field before the tween begins still
    /// counts.
    /// </summary>
    Tweener To(float end, float seconds) => Tween.To(() => value, next => value = next, end, seconds);

    Action Say(string word) => () => heard.Add(word);
}
