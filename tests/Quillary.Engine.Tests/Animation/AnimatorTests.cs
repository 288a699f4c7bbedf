/*
 * Plays clips and state graphs on a canvas whose clock the tests move by hand, then compares
 * positions, states and the order of events. Spawn clones an object with an Animator, a Listener
 * and a child Icon that rests at y 7; the clip Rise lifts it by 100 in one second, so most
 * expected positions are 7 plus a share of 100. Listener and Teller write clip events and state
 * changes into the shared list heard. Two tests use a ClipPlayer instead and have no graph.
 */
using Quillary.Tests.UI;

namespace Quillary.Tests.Animation;

public sealed class AnimatorTests : CanvasFixture
{
    /// <summary>
    /// Static, so that the nested Listener and Teller can reach it without a reference to the test.
    /// </summary>
    static readonly List<string> heard = [];

    static MotionClip Rise => new MotionClip("rise").On("Icon").Y((0, 0), (1, 100, Ease.Linear)).Event(0, "off").Event(0.5f, "half");

    /// <summary>
    /// Two steps of 0.25 s bring Rise to its half, 7 + 50 = 57. Two more end it, and idle, which
    /// does not move the icon, puts it back at 7.
    /// </summary>
    [Fact]
    public void Clips_move_from_the_rest_pose_and_the_next_state_puts_back_what_it_does_not_move()
    {
        var (animator, icon) = Spawn(new AnimatorGraph().State("idle").State(Rise, then: "idle").Behaviour(new Teller()));
        animator.Play("rise");
        Host.Step(2, 0.25f);
        // Asking for the state already playing does not restart it: the position stays 57 and the
        // events are not heard again.
        animator.Play("rise");
        Assert.Equal(57, icon.AnchoredPosition.Y);
        Assert.Equal(("rise", 1, 0.5f), (animator.CurrentState.Name, animator.CurrentState.Length, animator.CurrentState.NormalizedTime));
        Host.Step(2, 0.25f);
        Assert.Equal(7, icon.AnchoredPosition.Y);
        Assert.Equal(["+idle", "-idle", "+rise", "off", "half", "-rise", "+idle"], heard);
    }

    /// <summary>
    /// Starting at 0.25 gives 7 + 25 = 32 and passes over the event at 0. The state End has no clip
    /// of its own and holds the last height, 107.
    /// </summary>
    [Fact]
    public void A_holding_state_keeps_the_last_frame_and_a_late_start_skips_earlier_events()
    {
        var (animator, icon) = Spawn(new AnimatorGraph().State("idle").State(Rise, then: "End").Hold("End"));
        animator.Play("rise", 0.25f);
        Assert.Equal(32, icon.AnchoredPosition.Y);
        Host.Wait(2);
        Assert.Equal(("End", 107), (animator.CurrentState.Name, icon.AnchoredPosition.Y));
        Assert.Equal(["half"], heard);
    }

    /// <summary>
    /// Go is set once, while Ready is false, and waits. When Ready turns true the state becomes on
    /// and Go is spent; the transition from null applies in any state and leads back to off. Ready
    /// alone then no longer suffices, so the last result is off.
    /// </summary>
    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_up_by_it()
    {
        var (animator, _) = Spawn(new AnimatorGraph().State("off").State("on")
            .Transition("off", "on", When.Trigger("Go"), When.Is("Ready"))
            .Transition(null, "off", When.Not("Ready")));
        // Each call goes on from the state the previous one left, so the order of the four calls
        // is part of the test.
        string After(bool ready)
        {
            animator.SetBool("Ready", ready);
            Host.Step(3);
            return animator.CurrentState.Name;
        }

        animator.SetTrigger("Go");
        Assert.Equal(["off", "on", "off", "off"], [After(false), After(true), After(false), After(true)]);
    }

    /// <summary>
    /// Rise has ended at 107 when the fade begins. Half of the 0.5 s fade towards the rest height 7
    /// gives 57.
    /// </summary>
    [Fact]
    public void A_fade_blends_from_the_pose_that_was_showing()
    {
        var (animator, icon) = Spawn(new AnimatorGraph(Rise).State("idle"));
        Host.Wait(2);
        animator.FadeTo("idle", 0.5f);
        Host.Step(1, 0.25f);
        Assert.Equal(57, icon.AnchoredPosition.Y);
    }

    /// <summary>
    /// A disabled animator keeps its time at 0.5 through the wait. Deactivating the object returns
    /// it to idle and the rest pose, unless Play is called while it is inactive; that request is
    /// kept until activation.
    /// </summary>
    [Fact]
    public void Disabling_pauses_but_deactivating_starts_over_unless_a_state_was_asked_for()
    {
        var (animator, icon) = Spawn(new AnimatorGraph().State("idle").State(Rise));
        animator.Play("rise", 0.5f);
        animator.Enabled = false;
        Host.Wait(1);
        animator.Enabled = true;
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal(("idle", 7), (animator.CurrentState.Name, icon.AnchoredPosition.Y));

        animator.SceneObject.SetActive(false);
        animator.Play("rise");
        animator.SceneObject.SetActive(true);
        Assert.Equal("rise", animator.CurrentState.Name);
    }

    /// <summary>
    /// The missing target is reported when the default clip starts during Spawn, hence before the
    /// unknown state asked for by Play.
    /// </summary>
    [Fact]
    public void Unknown_states_and_targets_are_reported()
    {
        MissingContent.Reported += (kind, _) => heard.Add(kind);
        Spawn(new AnimatorGraph(new MotionClip("lost").On("Nobody").X((1, 1)))).Animator.Play("nothing");
        Assert.Equal(["clip target", "clip"], heard);
    }

    /// <summary>
    /// The last key makes the clip 0.125 s long, so one step of 0.3125 s covers two and a half
    /// passes. That gives two ticks and leaves 0.0625 s, where the lamp is just shown and the alpha
    /// is half.
    /// </summary>
    [Fact]
    public void A_looping_clip_raises_its_events_in_every_pass_and_switches_and_fades_pictures()
    {
        var node = Add(Root, new Listener());
        var (lamp, veil) = (Add(node.Transform, new CanvasGroup()), Add(node.Transform, new Image()));
        var clip = new MotionClip("blink").On("CanvasGroup").Shown(0.0625f).On("Image").Alpha((0, 1), (0.125f, 0, Ease.Linear)).Event(0.125f, "tick").Looping();
        node.SceneObject.AddComponent(new ClipPlayer(clip));
        // Adding the player applies the first frame at once, so the lamp is hidden before any
        // step.
        Assert.False(lamp.SceneObject.ActiveSelf);
        Host.Step(1, 0.3125f);
        Assert.Equal(["tick", "tick"], heard);
        Assert.Equal((true, 0.5f), (lamp.SceneObject.ActiveSelf, veil.Alpha));
    }

    [Fact]
    public void A_tint_keys_each_channel_of_the_picture_and_a_squash_gives_the_width_what_the_height_loses()
    {
        var node = Add(Root, new Listener());
        var picture = Add(node.Transform, new Image());
        var clip = new MotionClip("pulse").On("Image").Tint((0, Color.Red), (1, new Color(0, 0.5f, 1))).Squash((0, 1), (1, 0.5f, Ease.Linear));
        node.SceneObject.AddComponent(new ClipPlayer(clip));

        Host.Step(1, 0.5f);

        // The keys run smoothly, and each channel the same way from its first key to its last.
        var (red, green, blue) = (picture.Color.R, picture.Color.G, picture.Color.B);
        // Keeps the test off both ends, since the relation below would also hold if the tint had
        // not moved from its first key.
        Assert.InRange(blue, 0.1f, 0.9f);
        // Red falls from 1 to 0 as blue rises from 0 to 1, so they add up to 1, and green, which
        // rises to 0.5, is half of blue. This holds for any easing the channels share.
        Assert.Equal((1, blue / 2), (red + blue, green), (x, y) => MathF.Abs(x.Item1 - y.Item1) < 1e-5f && MathF.Abs(x.Item2 - y.Item2) < 1e-5f);
        var (width, height) = (picture.Transform.LocalScale.X, picture.Transform.LocalScale.Y);
        Assert.InRange(height, 0.55f, 0.95f);
        // The width gains what the height loses, so from 1 and 1 the sum stays 2; at a height of
        // 0.75 the width is 1.25.
        Assert.Equal(2, width + height, 5);
    }

    (Animator Animator, Transform Icon) Spawn(AnimatorGraph graph)
    {
        // Listener sits on the same object as the Animator to receive its clip events. The icon
        // rests at 7 and not at 0, so a clip that ignored the rest pose would show in the numbers.
        var template = SceneObject.BuildTemplate(() =>
        {
            var root = new SceneObject("Good");
            root.AddComponent(new Animator(graph));
            root.AddComponent<Listener>();
            new SceneObject("Icon", root.Transform).Transform.AnchoredPosition = new(0, 7);
            return root;
        });
        // The animator and the icon are taken from the copy, as the template itself is not the
        // object being played.
        var copy = template.Clone(Root);
        return (copy.GetComponent<Animator>()!, copy.Transform.GetChild(0));
    }

    sealed class Listener : Component, IClipEventReceiver
    {
        public void OnClipEvent(ClipEvent clipEvent) => heard.Add(clipEvent.Name);
    }

    /// <summary>
    /// Marks entering with a plus and leaving with a minus, so that heard shows state changes and
    /// clip events in one order.
    /// </summary>
    sealed class Teller : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => heard.Add("+" + state.Name);

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => heard.Add("-" + state.Name);
    }
}
