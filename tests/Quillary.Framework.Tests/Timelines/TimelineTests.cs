/*
 * Plays timelines of clips on a headless host and checks when clips start, what an abort leaves
 * behind and what the caller hears. Teller clips write a word into heard when they start, and Hear
 * adds the final result, true for a finished run and false for one cut short or turned away. One
 * list thus shows both the order of clips and the outcome.
 */
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Framework.Windows;
using Quillary.Templates;

namespace Quillary.Tests.Timelines;

public sealed class TimelineTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// The top mask is switched off because most tests here open no window; the window test adds
    /// its own controller with the default.
    /// </summary>
    readonly CAnimationClip_Mono_Ctrl timeline = new SceneObject().AddComponent(new CAnimationClip_Mono_Ctrl { AutoOpenTopMask = false });
    readonly List<object> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clips_start_on_time_but_never_at_the_very_end_and_new_times_need_a_reload()
    {
        var moved = Teller("b");
        // The numbers are begin and end times, so the timeline ends at 1 and a clip beginning at 1
        // is not started.
        timeline.Add(moved, 0.5f, 1).Add(Teller("a"), 0.25f, 0.25f).Add(Teller("never"), 1, 1);
        string Play(bool reload)
        {
            heard.Clear();
            timeline.Reset();
            timeline.Play(Hear, reload);
            // Two Play calls in a row produce one immediate False and one full run, hence the
            // leading False in the results.
            timeline.Play(Hear);
            host.Wait(1.1);
            return string.Join(' ', heard);
        }

        Assert.Equal("False a b True", Play(reload: false));
        // Play without a reload keeps the old schedule; with it, b starts at 0 and comes before a.
        moved.beginTime = 0;
        Assert.Equal("False a b True", Play(reload: false));
        Assert.Equal("False b a True", Play(reload: true));
    }

    [Fact]
    public void A_reset_aborts_and_leaves_the_target_as_the_earliest_clip_begins()
    {
        var image = new SceneObject("Veil").AddComponent(new Image { Alpha = 0 });
        timeline.Add(new AniClip_Graphic_AlphaValue { graphic = image, beginRatio = 1, endRatio = 0 }, 1, 2)
            .Add(new AniClip_Graphic_AlphaValue { graphic = image, beginRatio = 0.1f }, 0, 1);
        // With nothing running there is nothing to abort, and Hear is not told.
        Assert.False(timeline.Abort());
        timeline.Play(Hear);
        host.Wait(0.5);
        Assert.Equal(0.5f, image.Alpha, 0.05f);
        Assert.Equal("GraphicAlpha<Veil>", timeline.ArrayClips[0].aniClipName);
        // Deactivating the object aborts the run and reports false.
        timeline.SceneObject.SetActive(false);
        host.Wait(2);
        // 0.1 is where the clip at time 0 begins, although it was added second. It is neither the
        // image's own 0 nor the later clip's 1.
        Assert.Equal(0.1f, image.Alpha);
        Assert.Equal([false], heard);
    }

    [Fact]
    public void A_loop_carries_its_overshoot_into_the_next_round()
    {
        new SceneObject().AddComponent<CAnimationClip_Mono_Ctrl_Loop>().Add(Teller("a"), 0, 1).Add(Teller("b"), 0.15f, 1).Play();
        // Four frames reach 1.2 s, so the second round of 1 s starts with 0.2 s on it. That passes
        // 0.15 and b starts in the same frame as a; restarting from 0 would leave b out.
        host.Step(4, 0.3f);
        Assert.Equal(["a", "b", "a", "b"], heard);
    }

    [Fact]
    public void An_animator_clip_runs_its_state_and_a_pop_keeps_a_mirrored_object_mirrored()
    {
        var node = new SceneObject();
        // A negative X scale mirrors the object; the pop has to end on this scale, not on plain
        // ones.
        node.Transform.LocalScale = new(-1, 1, 1);
        var graph = new AnimatorGraph().State("idle").State(new MotionClip("enter").X((0, 0), (0.3f, 50)), then: "End").Hold("End");
        var animator = node.AddComponent(new Animator(graph) { Enabled = false });
        timeline.Add(new AniClip_Animator { aniComp = animator, clipName = "enter" }, 0, 1).Add(new AniClip_Transform_CurveScaleEnter { obj_star = node }, 0, 1);
        timeline.Reset();
        timeline.Play(null);
        host.Wait(1);
        // The curve reached 50 after 0.3 s, and the animator is disabled after the run, as it was
        // before.
        Assert.Equal((50, false), (node.Transform.AnchoredPosition.X, animator.Enabled));
        Assert.Equal(new Vector3(-1, 1, 1), node.Transform.LocalScale);
    }

    [Fact]
    public void In_a_window_it_blocks_input_while_it_runs_and_is_aborted_when_the_window_closes()
    {
        ShippedContent.Open();
        UIManager.Instance.ShowWindow<Window_Effect_Pop>();
        var window = UIManager.Instance.GetWindow<Window_Effect_Pop>()!;
        new SceneObject("Intro", window.Transform).AddComponent<CAnimationClip_Mono_Ctrl>().Add(new AniClip_None(), 0, 5).Play(Hear);
        Assert.True(UIManager.Instance.IsWindowShown<Window_TopMask>());
        // The clip lasts 5 s, so a result within 0.5 s must come from closing the window, which
        // also has to take the mask down.
        window.Hide();
        host.Wait(0.5);
        Assert.Equal([false], heard);
        Assert.False(UIManager.Instance.IsWindowShown<Window_TopMask>());
    }

    void Hear(bool result) => heard.Add(result);

    /// <summary>
    /// The listener sits on the clip's start event, so a word in heard means that the clip began,
    /// not that it finished.
    /// </summary>
    AniClip_Object_Active Teller(string word)
    {
        var clip = new AniClip_Object_Active { obj = new SceneObject() };
        clip.onAnimationStart.AddListener(() => heard.Add(word));
        return clip;
    }
}
