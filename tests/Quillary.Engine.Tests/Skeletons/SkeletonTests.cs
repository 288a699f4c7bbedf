/*
 * Checks clip playback, blending, skins, bone fill and copying for skeletons, using one small rig.
 * Arm builds that rig: a hand 200 units to the right of an arm, a one-second clip that turns the
 * arm by 90 degrees, and a one-second rest. Playback tests advance a bare skeleton by hand and
 * read the names that Listened gathers from completions and events. Drawing tests put a view on
 * the fixture's canvas or in the scene, let the host run and sample screen colours.
 */
using Quillary.Tests.UI;

namespace Quillary.Tests.Skeletons;

public sealed class SkeletonTests : CanvasFixture
{
    readonly List<string> heard = [];

    [Fact]
    public void A_queued_clip_follows_at_the_end_of_a_pass_and_each_pass_completes()
    {
        var skeleton = Listened(new Skeleton(Arm()));
        skeleton.Play("lift", loop: true);
        // Two passes end within 2.25 seconds, leaving the third at 0.25. The next 0.75 finishes
        // that pass exactly and hands over to the queued clip, which completes once and stays
        // silent during the last advance.
        skeleton.Advance(2.25f);
        skeleton.Queue("rest");
        skeleton.Advance(0.75f);
        skeleton.Advance(5);
        skeleton.Advance(5);
        Assert.Equal("fx lift fx lift fx lift rest", string.Join(' ', heard));
    }

    [Fact]
    public void A_clip_played_from_a_completion_replaces_the_queue()
    {
        var skeleton = Listened(new Skeleton(Arm()));
        skeleton.Completed += _ => skeleton.Play("lift");
        // Starting at 0.75 skips the event at 0.5, so the completion is the one thing heard. The
        // handler's Play drops the queued clip, and the time left of the 3 seconds is not carried
        // into the new one.
        skeleton.Play("lift", loop: true, start: 0.75f);
        skeleton.Queue("rest");
        skeleton.Advance(3);
        Assert.Equal(["lift"], heard);
        Assert.Equal(("lift", 0), (skeleton.Current!.Clip.Name, skeleton.Current.Time));
    }

    [Fact]
    public void Clips_blend_into_each_other_unless_the_skeleton_is_reset()
    {
        var skeleton = new Skeleton(Arm(), clipName: "lift");
        float HandAngle() => skeleton.FindBone("hand")!.Matrix.Translation.Angle();
        skeleton.Advance(1);
        skeleton.Play("rest");
        skeleton.Advance(0.25f);
        // A quarter second is half of the 0.5 second fade, so the hand lies midway between the
        // lifted 90 degrees and the resting 0.
        Assert.Equal(45, HandAngle(), 0.01f);
        // Reset discards the pose to blend from, so the next clip shows at its own angle straight
        // away.
        skeleton.Reset();
        skeleton.Play("rest");
        Assert.Equal(0, HandAngle(), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pictures_follow_their_bones_and_the_skin(bool inUi)
    {
        ISkeletonView view = inUi ? Add(Root, new UISkeleton(Arm())) : new SceneObject().AddComponent(new SceneSkeleton(Arm()));
        var reach = inUi ? 200 : 2 * 192;
        Assert.Equal("FF0000", ColorAt(Middle + new Vector2(reach, 0)));
        view.Playback.Skeleton.SetSkin("blue");
        view.Playback.Skeleton.Play("lift");
        // This outlasts the one-second turn, so the hand has left its first place and points
        // straight up.
        Host.Wait(1.5);
        Assert.Equal("0000FF", ColorAt(Middle + new Vector2(0, reach)));
        Assert.Equal("000000", ColorAt(Middle + new Vector2(reach, 0)));
    }

    [Fact]
    public void A_bone_shows_the_share_of_its_picture_that_it_is_filled_to_from_the_bottom_up_whatever_the_clip()
    {
        var view = Add(Root, new UISkeleton(Arm()));
        var hand = view.Playback.Skeleton.FindBone("hand")!;
        hand.Fill = 0.25f;
        view.Playback.Skeleton.Play("rest");
        Host.Step();

        // The picture is 100 units high around the bone, from -50 to 50. A fill of 0.25 shows -50
        // to -25, which contains -40 but not 0.
        Assert.Equal("FF0000", ColorAt(Middle + new Vector2(200, -40)));
        Assert.Equal("000000", ColorAt(Middle + new Vector2(200, 0)));

        // A fill that is not a number must draw nothing, not the whole picture.
        hand.Fill = float.NaN;
        Host.Step();
        Assert.Equal("000000", ColorAt(Middle + new Vector2(200, -40)));
    }

    [Fact]
    public void A_copy_of_a_playing_view_keeps_its_design_and_plays_a_skeleton_of_its_own()
    {
        var original = Add(Root, new UISkeleton(Arm(), "lift") { Playback = { StartingSkin = "blue", StartsLooping = false } });
        Host.Wait(0.5);
        original.Playback.TimeScale = 2;

        var copy = original.Clone(Root);
        Host.Wait(0.2);

        Assert.Equal(("blue", false, 2), (copy.Playback.Skeleton.Skin, copy.Playback.Skeleton.Current!.Loop, copy.Playback.TimeScale));
        // The copy starts from zero and runs 0.2 seconds at double speed, reaching 0.4. The
        // original had already played 0.5 at normal speed and reaches 0.9.
        Assert.Equal(0.4f, copy.Playback.Skeleton.Current.Time, 0.02f);
        Assert.Equal(0.9f, original.Playback.Skeleton.Current!.Time, 0.02f);
    }

    /// <summary>
    /// One pixel at a density of 0.01 covers 100 units a side.
    /// </summary>
    static Sprite Square(Color color) => new(new Texture(1, 1, [color])) { Density = 0.01f };

    static Rig Arm() => new Rig { Fade = 0.5f }
        .Bone("arm").Bone("hand", Square(Color.Red), x: 200, parent: "arm")
        .Skin("blue", ("hand", Square(Color.Blue)))
        .Clip(new MotionClip("lift").On("arm").Spin(1, 90).Event(0.5f, "fx"), new MotionClip("rest", length: 1));

    Skeleton Listened(Skeleton skeleton)
    {
        skeleton.Completed += clip => heard.Add(clip.Name);
        skeleton.EventPassed += passed => heard.Add(passed.Name);
        return skeleton;
    }
}
