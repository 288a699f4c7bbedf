/*
 * Fills one page with three separate demonstrations that share nothing but the page's transform.
 * An animator graph is driven by a trigger and a bool, clip players and a looping timeline run
 * without input, and a skeleton built by Chest answers three buttons. The buttons keep no state of
 * their own: they read the animator or the skeleton's playback when clicked and set the opposite.
 * Pictures come from TweensPage and the coin style from ParticlesPage, so a change to either shows
 * here too.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Templates;

namespace Quillary.Dev.Gallery.Motion;

/// <summary>An animator, a clip player, a looping timeline and a skeleton with skins, queued clips and events.</summary>
static class AnimationPage
{
    [GalleryPage("Animation")]
    static void Fill(Transform page)
    {
        ShowAnimator(page);
        ShowClipPlayerAndTimeline(page);
        ShowSkeleton(page);
    }

    static void ShowAnimator(Transform page)
    {
        // States are linked by name, so the strings in the transitions must match the clip names.
        // "hop" does not loop and names "beat" as its successor, which is how the heart returns to
        // beating without a transition of its own. The way into "sleep" has null for its source,
        // so it is tied to neither "beat" nor "hop".
        var graph = new AnimatorGraph()
            .State(new MotionClip("beat").Scale((0, 1), (0.15f, 1.15f), (0.4f, 1), (1, 1)).Looping())
            .State(new MotionClip("hop").Y((0.1f, 0), (0.35f, 120, Ease.OutQuad), (0.6f, 0, Ease.InQuad))
                .Squash((0, 1), (0.1f, 0.75f), (0.25f, 1.15f), (0.6f, 1), (0.68f, 0.75f), (0.85f, 1)), then: "beat")
            .State(new MotionClip("sleep").Wave(Channel.Angle, 12, 2).Tint((0, Color.Grey)).Looping())
            .Transition("beat", "hop", When.Trigger("Hop"))
            .Transition(null, "sleep", fade: 0.4f, When.Is("Asleep"))
            .Transition("sleep", "beat", fade: 0.4f, When.Not("Asleep"));
        var animator = TweensPage.Picture(page, "item_heart", -280, 620, 220).SceneObject.AddComponent(new Animator(graph));
        Sketch.Text(page, "Animator: a trigger and a bool", 180, 780, 640);
        Sketch.Button(page, "Hop", 30, 620, 270, () => animator.SetTrigger("Hop"));
        Sketch.Button(page, "Sleep", 330, 620, 270, () => animator.SetBool("Asleep", !animator.GetBool("Asleep")));
    }

    static void ShowClipPlayerAndTimeline(Transform page)
    {
        Sketch.Text(page, "Clip player", -280, 420, 400);
        TweensPage.Picture(page, "rays", -280, 230, 320).SceneObject.AddComponent(new ClipPlayer(new MotionClip("turn").Spin(8).Looping()));
        TweensPage.Picture(page, "item_wand", -280, 230, 180).SceneObject.AddComponent(new ClipPlayer(new MotionClip("bob").Wave(Channel.Y, 14, 1.6f).Looping()));

        Sketch.Text(page, "Looping timeline", 220, 420, 400);
        var timeline = Sketch.Place(page, new CAnimationClip_Mono_Ctrl_Loop { AutoStart = true }, 220, 230, 0, 0);
        for (var i = 0; i < 3; i++)
        {
            // The star is a child of the timeline's node, so x runs -170, 0, 170 around the
            // timeline and not around the page. The clips begin at 0, 0.3 and 0.6 but share the
            // end 2, so the stars enter one by one and finish together.
            var star = TweensPage.Picture(timeline.Transform, "item_star", i * 170 - 170, 0, 150).SceneObject;
            timeline.Add(new AniClip_Transform_CurveScaleEnter { obj_star = star, biggestRatio = 1.3f, enterTime = 0.25f }, begin: i * 0.3f, end: 2);
        }
    }

    static void ShowSkeleton(Transform page)
    {
        var view = Sketch.Place(page, new UISkeleton(Chest(), "idle"), 0, -420, 0, 0);
        var player = view.SceneObject.AddComponent<CSkeletonPlayer>();
        // With PlayOnEnable off, the emitter stays quiet until the "open" listener asks it for 14
        // coins. The Rate and Loop of the shared style therefore do not start a stream here.
        var coins = Sketch.Place(page, new ParticleEmitter(ParticlesPage.Coins) { PlayOnEnable = false }, 0, -380, 0, 0);
        var heard = Sketch.Text(page, "Skeleton", 0, -640);
        player.AddEventListener("open", () =>
        {
            heard.Text = "Event: open";
            coins.Emit(14);
        });

        Sketch.Button(page, "Open", -340, -770, 310, () =>
        {
            // Play comes first and the two queued clips follow it: "open", then "close", then a
            // looping "idle". The label changes twice in one run, at the clip's event and again
            // when "open" completes.
            player.Play("open", () => heard.Text = "Completed: open");
            view.Playback.Skeleton.Queue("close");
            view.Playback.Skeleton.Queue("idle", loop: true);
        });
        Sketch.Button(page, "Skin", 0, -770, 310, () => player.SetSkin(view.Playback.Skeleton.Skin == "other" ? Rig.DefaultSkin : "other"));
        // Subtracting from 1 swaps a time scale of 1 for 0 and 0 for 1, which works as a toggle
        // only while the scale is one of those two.
        Sketch.Button(page, "Pause", 340, -770, 310, () => player.SetTimeScale(1 - view.Playback.TimeScale));
    }

    /// <summary>
    /// Clips and skins find bones by name, so renaming a bone means changing its tracks and skin
    /// entries too. The prize is hidden and ordered behind the box at -1; only "open" shows it. The
    /// "other" skin replaces box and lid and leaves the prize alone. "close" has no tracks, only a
    /// length of 0.5, which gives the queue a short step before "idle".
    /// </summary>
    static Rig Chest() => new Rig()
        .Bone("box", Art.Get("chest_1"))
        .Bone("prize", Art.Get("item_ticket"), parent: "box", scale: 0.7f, order: -1, hidden: true)
        .Bone("lid", Art.Get("chest_1_lid"), parent: "box")
        .Skin("other", ("box", Art.Get("chest_5")), ("lid", Art.Get("chest_5_lid")))
        .Clip(
            new MotionClip("idle").On("box").Wave(Channel.Angle, 4, 1.6f).On("lid").Y((0, 0), (0.2f, 14), (0.4f, 0)),
            new MotionClip("open", length: 1.6f).On("box").Squash((0, 1), (0.25f, 0.8f), (0.4f, 1.12f), (0.6f, 1))
                .On("lid", after: 0.25f).Y((0, 0), (0.4f, 260, Ease.OutBack)).X((0, 0), (0.4f, -170)).Angle((0, 0), (0.4f, 30))
                .On("prize", after: 0.3f).Shown().Y((0, 0), (0.5f, 170, Ease.OutBack))
                .Event(0.3f, "open"),
            new MotionClip("close", length: 0.5f));
}
