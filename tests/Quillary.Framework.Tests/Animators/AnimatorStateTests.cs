/*
 * Runs small animator graphs on a headless host to check end-of-state callbacks, playing part of a
 * clip and keeping loops in phase. Spawn puts an animator on a new scene object, and host.Wait
 * advances it. xUnit creates the class anew for each test, so host is not shared between tests and
 * Dispose closes it afterwards.
 */
using Quillary.Framework.Animators;

namespace Quillary.Tests.Animators;

public sealed class AnimatorStateTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_listener_fires_once_and_its_action_may_arm_the_next()
    {
        var animator = Spawn(new AnimatorGraph().State("idle").State(new MotionClip("hop", 0.5f), then: "idle"));
        var heard = new List<string>();
        AnimatorHelper.Play(animator, "hop", () =>
        {
            heard.Add("first");
            AnimatorHelper.Play(animator, "hop", () => heard.Add("second"));
        });
        host.Wait(2);
        // Played directly after both callbacks have run, so a listener left behind would add a
        // third entry.
        animator.Play("hop");
        host.Wait(1);
        Assert.Equal(["first", "second"], heard);
        Assert.Null(animator.GetComponent<AnimatorStateListener>());
    }

    [Fact]
    public void A_stripped_state_plays_only_its_stretch()
    {
        var strip = new StripAnimationClip { stripValue_begin = 0.5f, stripValue_end = 0.75f, str_backParameter = "Back" };
        var animator = Spawn(new AnimatorGraph().State("idle").State(new MotionClip("skill", 2)).Behaviour(strip, "skill").Transition("skill", "idle", When.Trigger("Back")));
        animator.Play("skill");
        Assert.Equal(0.5f, AnimatorHelper.GetCurrentAnimationProgress(animator));
        // The stretch from 0.5 to 0.75 of a 2-second clip lasts 0.5 seconds, so after 0.6 the Back
        // trigger has returned the animator to idle.
        host.Wait(0.6);
        Assert.Equal("idle", AnimatorHelper.GetCurrentAnimationName(animator));
    }

    [Fact]
    public void Synchronised_loops_share_their_phase_whenever_they_were_enabled()
    {
        var clip = new MotionClip("bob", 2).Looping();
        Animator Synced()
        {
            var animator = Spawn(new AnimatorGraph(clip));
            animator.SceneObject.AddComponent(new AnimatorSyncTool { m_animator = animator, m_clip = clip });
            return animator;
        }

        var early = Synced();
        host.Wait(0.7);
        // The first loop has advanced 0.7 / 2 = 0.35 of a cycle; the second, created within this
        // assertion, must join at the same phase.
        Assert.Equal(early.CurrentState.NormalizedTime, Synced().CurrentState.NormalizedTime, 0.001f);
    }

    static Animator Spawn(AnimatorGraph graph) => new SceneObject().AddComponent(new Animator(graph));
}
