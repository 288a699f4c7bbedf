/*
 * Checks the order and timing of component hooks, along with destruction, scene loading,
 * re-parenting and object searches. Probe writes a word to a shared static list from each hook,
 * and TakeCalls joins and empties that list, so an assertion sees what happened since the previous
 * take. Tests change the scene, step the headless host by whole frames and compare the words.
 * Creating and enabling happen at once on an active object, while starting and updating wait for a
 * step.
 */
namespace Quillary.Tests.Scenes;

public sealed class LifetimeTests : IDisposable
{
    static readonly List<string> calls = [];

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var probe = new SceneObject().AddComponent<Probe>();
        Assert.Equal("create enable", TakeCalls());
        host.Step();
        Assert.Equal("start update late", TakeCalls());

        // Destroy only marks the object: it stays alive until the next step and still gets that
        // frame's update and late update before it is disabled and destroyed.
        probe.SceneObject.Destroy();
        Assert.True(probe.IsAlive());
        host.Step();
        Assert.Equal("update late disable destroy", TakeCalls());
        Assert.False(probe.IsAlive());
        Assert.Null(World.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void Pause_low_memory_and_quit_are_told_once_each()
    {
        new SceneObject().AddComponent<Probe>();
        // Being covered and being paused are separate reasons to halt. The first one reports the
        // pause, the second adds nothing, and uncovering is silent because the pause still holds.
        // Resume comes when both are gone.
        EngineLoop.SetCovered(true);
        EngineLoop.SetPaused(true);
        EngineLoop.SetCovered(false);
        EngineLoop.ReportLowMemory();
        EngineLoop.SetPaused(false);
        EngineLoop.Shutdown();
        // A second shutdown must not report quitting again.
        EngineLoop.Shutdown();
        Assert.Equal("create enable pause memory resume quit", TakeCalls());
    }

    [Fact]
    public void An_ancestor_decides_when_creation_enabling_and_disabling_happen()
    {
        var parent = new SceneObject();
        // The parent is switched off before the child exists, so even OnCreate is held back until
        // the parent becomes active.
        parent.SetActive(false);
        new SceneObject("child", parent.Transform).AddComponent<Probe>();
        host.Step();
        Assert.Equal("", TakeCalls());

        parent.SetActive(true);
        // Switching off and on within one frame repeats disable and enable, but creation happens
        // once and start waits for the step.
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        Assert.Equal("create enable disable enable start update late", TakeCalls());
    }

    [Fact]
    public void A_disable_hook_may_move_its_object_out_of_a_dying_parent()
    {
        var (parent, refuge) = (new SceneObject(), new SceneObject());
        var probe = new SceneObject("child", parent.Transform).AddComponent(new Probe { refuge = refuge.Transform });
        // DestroyNow runs the disable hook during the call. Probe uses it to move under the
        // refuge, so the destruction must look at the parent's children after the hooks, or it
        // would take the moved object too.
        parent.DestroyNow();
        Assert.True(probe.IsAlive());
        Assert.True(probe.IsActiveAndEnabled);
        Assert.Same(refuge.Transform, probe.Transform.Parent);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        // Thrower is added ahead of Probe, so an exception that ended the update pass would be
        // likely to cost Probe its update.
        new SceneObject().AddComponent<Thrower>();
        new SceneObject().AddComponent<Probe>();
        host.Step();
        Assert.Contains("update", TakeCalls());
        Assert.Contains(nameof(Thrower), Assert.Single(host.Errors).StackTrace);
    }

    [Fact]
    public void A_scene_load_holds_until_allowed_and_spares_what_is_kept()
    {
        // The factory returns the root, an unnamed object with Arrival as its child. Once the
        // scene is active Arrival has no parent, so the returned root does not remain above it.
        AssetRegistry.Add(new("Scenes/Next", () => new SceneObject("Arrival", new SceneObject().Transform).AddComponent<Probe>().Transform.Root.SceneObject));
        var (kept, dropped) = (new SceneObject(), new SceneObject());
        kept.KeepAcrossScenes();
        var load = SceneLoader.LoadAsync("Next");
        load.AllowActivation = false;
        host.Step(10);
        // While activation is withheld, progress rests at 0.9, the old objects live on and no hook
        // of the new scene has run, even after ten frames.
        Assert.Equal((0.9f, true, ""), (load.Progress, dropped.IsAlive(), TakeCalls()));

        load.AllowActivation = true;
        host.WaitUntil(() => load.IsDone);
        Assert.Equal((true, false), (kept.IsAlive(), dropped.IsAlive()));
        Assert.Null(SceneObject.Find("Arrival")!.Transform.Parent);
        Assert.StartsWith("create enable", TakeCalls());
    }

    [Fact]
    public void Re_parenting_keeps_the_local_or_the_world_placement()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.LocalRotation, parent.LocalScale) = (new(10, 0, 0), 90, new(2));
        var (local, world) = (new SceneObject().Transform, new SceneObject().Transform);
        local.Position = world.Position = new(1, 0, 0);
        local.SetParent(parent);
        world.SetParent(parent, keepWorldPlacement: true);
        // The local position (1, 0, 0) is doubled by the parent's scale to (2, 0, 0), turned 90
        // degrees to (0, 2, 0) and shifted by 10, giving (10, 2, 0). The tolerance absorbs
        // rounding in the rotation.
        Assert.True(Vector3.Distance(new(10, 2, 0), local.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(1, 0, 0), world.Position) < 1e-4f);
        Assert.Equal((0, Vector3.One), (world.Rotation, world.WorldScale));
    }

    [Fact]
    public void Updates_go_on_at_time_scale_zero_with_no_game_time()
    {
        new SceneObject().AddComponent<Probe>();
        FrameTime.Scale = 0;
        host.Step(3);
        // Three frames give three update pairs but a single start.
        Assert.Equal("create enable start update late update late update late", TakeCalls());
        Assert.Equal((0f, HeadlessHost.FrameSeconds), (FrameTime.Delta, FrameTime.UnscaledDelta));
    }

    [Fact]
    public void Searches_go_by_name_path_or_interface_and_see_inactive_objects_only_when_asked()
    {
        var shelf = new SceneObject("Shelf");
        var slot = new SceneObject("Slot", new SceneObject("Row", shelf.Transform).Transform);
        var hidden = new SceneObject("Hidden", shelf.Transform).AddComponent<Probe>();
        hidden.SceneObject.SetActive(false);
        var shown = slot.AddComponent<Probe>();

        Assert.Same(slot, SceneObject.Find("Shelf/Row/Slot"));
        Assert.Same(slot.Transform, shelf.Transform.Find("Row/Slot"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Equal([shown], shelf.GetComponentsInChildren<Probe>());
        // Results follow the hierarchy: Row was attached to the shelf before Hidden, so the probe
        // below it comes first although it was added later.
        Assert.Equal(new IProbe[] { shown, hidden }, shelf.GetComponentsInChildren<IProbe>(includeInactive: true));
        Assert.Same(hidden, World.FindAll<IProbe>(includeInactive: true)[^1]);
        Assert.Same(shelf.Transform, shown.GetComponentInParent<Transform>()!.Root);
        Assert.NotEqual(shown.InstanceId, hidden.InstanceId);
    }

    /// <summary>
    /// Reading also clears, so a second call with no hooks in between returns an empty string.
    /// </summary>
    static string TakeCalls()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    interface IProbe;

    sealed class Probe : Component, IProbe
    {
        public Transform? refuge;

        protected override void OnCreate() => calls.Add("create");
        protected override void OnEnable() => calls.Add("enable");
        protected override void OnStart() => calls.Add("start");
        protected override void OnUpdate() => calls.Add("update");
        protected override void OnLateUpdate() => calls.Add("late");
        protected override void OnDestroy() => calls.Add("destroy");
        protected override void OnPause(bool paused) => calls.Add(paused ? "pause" : "resume");
        protected override void OnLowMemory() => calls.Add("memory");
        protected override void OnQuit() => calls.Add("quit");

        protected override void OnDisable()
        {
            calls.Add("disable");
            // The move happens inside the hook itself, while the old parent may be in the middle
            // of being destroyed.
            if (refuge is not null) Transform.SetParent(refuge);
        }
    }

    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }
}
