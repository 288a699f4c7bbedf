/*
 * Drives a CSkeletonPlayer on a small rig with a 2 s idle clip and a 1 s open clip that raises fx
 * halfway. The constructor leaves the object inactive, so a test can act on the player before
 * activation starts it. Results are read from the view's playback or from the shared calls
 * counter.
 */
using Quillary.Framework.Skeletons;

namespace Quillary.Tests.Skeletons;

public sealed class CSkeletonPlayerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UISkeleton view;
    readonly CSkeletonPlayer player;
    int calls;

    public CSkeletonPlayerTests()
    {
        var node = new SceneObject();
        // Deactivated before the components are added, so activation happens when a test asks for
        // it.
        node.SetActive(false);
        player = node.AddComponent<CSkeletonPlayer>();
        view = node.AddComponent(new UISkeleton(new Rig().Clip(new MotionClip("idle", 2), new MotionClip("open", 1).Event(0.5f, "fx"))));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, "idle")]
    [InlineData(true, "open")]
    public void Before_the_object_is_active_a_name_is_known_only_after_Init(bool init, string playing)
    {
        if (init) player.Init();
        // Without Init the name is not known yet, so this request is lost and activation plays
        // idle.
        player.Play("open", loop: true);
        player.SceneObject.SetActive(true);
        Assert.Equal((playing, true), (view.Playback.Skeleton.Current!.Clip.Name, view.Playback.Skeleton.Current.Loop));
    }

    [Fact]
    public void A_completion_runs_once_and_events_run_in_every_loop_until_removed()
    {
        player.SceneObject.SetActive(true);
        player.AddEventListener("fx", () => calls += 10);
        player.AddEventListener("fx", () => calls += 100);
        player.Play("open", () => calls++, loop: true);
        host.Wait(2.2);
        player.RemoveEventListener("fx");
        host.Wait(2);
        // In 2.2 s fx fires at 0.5 and 1.5 for both listeners, 2 * 110, plus 1 for the single
        // completion. The last 2 s add nothing, so one removal dropped both listeners.
        Assert.Equal(221, calls);
    }

    [Fact]
    public void A_segment_starts_late_an_unknown_one_finishes_at_once_and_disabling_drops_the_completion()
    {
        player.SceneObject.SetActive(true);
        player.PlayAnimationSegement("nothing", 0, () => calls++);
        // Starting at 0.8 leaves 0.2 s of the clip, which the 0.25 s wait covers.
        player.PlayAnimationSegement("open", 0.8f, () => calls++);
        host.Wait(0.25);
        Assert.Equal(2, calls);
        player.Play("open", () => calls++);
        player.Enabled = false;
        host.Wait(2);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Stop_freezes_the_first_frame_and_Resume_returns_to_the_first_time_scale()
    {
        view.Playback.TimeScale = 2;
        player.SceneObject.SetActive(true);
        player.SetTimeScale(5);
        player.Stop();
        host.Wait(1);
        player.Resume();
        host.Step(1, 0.25f);
        // 0.25 s at scale 2 gives 0.5. Keeping the 5 would give 1.25, and any progress while
        // stopped would add to it.
        Assert.Equal(0.5, view.Playback.Skeleton.Current!.Time);
    }
}
