/*
 * Takes windows through their life under UIManager: making, showing, stacking, hiding and
 * destroying, on a live UIStage. The nested windows derive from TestWindow, so a test acts through
 * the manager or the window itself and then compares Calls. Windows without IWindowAnimation
 * finish showing and hiding inside the call; Animated needs time both ways and OnTimeline only to
 * leave, so the waits are set against their 0.3 seconds. Disposing the stage fails a test that
 * leaves a logged error unclaimed.
 */
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;

namespace Quillary.Tests.Windows;

public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// The centre of the stage's default 1080 by 1920 screen, where a window's full-screen
    /// background is hit.
    /// </summary>
    static readonly Vector2 middle = new(540, 960);

    readonly UIStage stage = new();

    UIManager Manager => stage.Manager;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_first_show_runs_whole_inside_the_call_and_a_second_one_does_nothing()
    {
        var window = Manager.ShowWindow<First>(new UIWindowContextData("one"), created => created.Calls.Add("created"))!;
        // The window is already shown, so neither the hooks nor this second callback may add to
        // Calls.
        Manager.ShowWindow<First>(new UIWindowContextData("two"), created => created.Calls.Add("created again"));

        Assert.Equal(["created", "before show one", "show", "after show"], window.Calls);
        Assert.Equal(new Vector2(1080, 1920), window.Transform.Size);
    }

    [Fact]
    public void An_animated_window_is_locked_on_its_way_and_hides_once_however_often_it_is_asked()
    {
        var window = Manager.ShowWindow<Animated>()!;
        Assert.True(window.IsLock);
        stage.Host.Wait(0.4);
        Assert.False(window.IsLock);

        var completions = 0;
        window.Calls.Clear();
        window.Hide(() => completions++);
        window.Hide(() => completions++);
        Assert.True(Manager.IsWindowShown<Animated>());
        stage.Host.Wait(0.4);
        window.Hide(() => completions++);

        // The second Hide came during the exit: it repeats "before hide" and its callback still
        // runs, but the hide itself happens once. The third found the window hidden, so
        // completions stays at 2.
        Assert.Equal(["before hide", "before hide", "hide", "after hide"], window.Calls);
        Assert.Equal(2, completions);
        Assert.Null(Manager.GetAllShownWindows());
    }

    [Fact]
    public void A_second_hide_does_not_close_the_next_pop_up_of_the_same_class()
    {
        PopManager.Instance.SetActive(PopWindowScene.Menu, true);
        PopManager.Instance.AddWindow<Animated>(new("one"));
        PopManager.Instance.AddWindow<Animated>(new("two"));
        stage.Host.Wait(0.5);
        var window = Manager.GetWindow<Animated>()!;

        window.Hide();
        stage.Host.Wait(0.1);
        // This falls 0.1 seconds into the exit of "one", which ends at 0.3. A second exit counted
        // from here would end at 0.4, when "two" is already showing in the same window object, and
        // would close it.
        window.Hide();
        stage.Host.Wait(1);

        Assert.Equal(["before show two", "show", "after show"], window.Calls[^3..]);
        Assert.True(window.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cutting_an_exit_timeline_short_hides_once_and_frees_the_screen(bool byDestroying)
    {
        var window = Manager.ShowWindow<OnTimeline>()!;
        window.Hide();
        // One frame leaves the 0.3 second timeline unfinished, so the next call meets a hide still
        // under way. The wait after it lets a late completion show up as a second "after hide".
        stage.Host.Step();

        if (byDestroying) Manager.DestroyWindow(window);
        else window.Hide();
        stage.Host.Wait(1);

        Assert.Single(window.Calls, "after hide");
        Assert.Null(Manager.GetAllShownWindows());
    }

    [Fact]
    public void Hiding_a_window_that_is_not_shown_calls_nothing_and_hide_and_destroy_spares_it()
    {
        var window = Manager.PreLoadWindow<Animated>()!;
        var completions = 0;
        window.Hide(() => completions++);
        // The window was only loaded, never shown, so this must leave it alive.
        Manager.HideWindowAndDestroy<Animated>();
        stage.Host.Wait(1);
        Assert.Equal((0, true), (completions, window.IsAlive()));

        Manager.ShowWindow<Animated>();
        stage.Host.Wait(0.4);
        Manager.HideWindowAndDestroy<Animated>();
        // After one frame the exit animation still runs, and the destruction has to wait for its
        // end.
        stage.Host.Step();
        Assert.True(window.IsAlive());
        stage.Host.Wait(0.5);
        Assert.False(window.IsAlive());
        Assert.Null(Manager.GetWindow<Animated>());
    }

    [Fact]
    public void A_window_made_ahead_waits_hidden_and_its_show_shows_that_one_while_making_it_again_changes_nothing()
    {
        Manager.MakeAhead(typeof(First));
        var window = Manager.GetWindow<First>()!;
        Assert.Equal((false, false), (window.SceneObject.ActiveSelf, Manager.IsWindowShown<First>()));
        Assert.Empty(window.Calls);

        Assert.Same(window, Manager.ShowWindow<First>(new UIWindowContextData("one")));
        // Making it again while it is shown must neither switch it off nor run its hooks.
        Manager.MakeAhead(typeof(First));
        Assert.Equal((true, true), (window.SceneObject.ActiveSelf, Manager.IsWindowShown<First>()));
        Assert.Equal(["before show one", "show", "after show"], window.Calls);
    }

    [Fact]
    public void A_window_that_hides_itself_before_it_shows_stays_off_the_screen()
    {
        var window = Manager.ShowWindow<Shy>()!;

        Assert.False(window.IsShown || window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Windows_stack_by_layer_then_by_arrival_and_only_the_highest_gets_clicks_and_the_back_key()
    {
        var (first, second, low) = (Manager.ShowWindow<First>()!, Manager.ShowWindow<Second>()!, Manager.ShowWindow<InLevel>()!);
        // Popup windows count up from 4001 by arrival; InLevel, though shown last, stands in the
        // Normal layer at 201.
        Assert.Equal([4001, 4002, 201], new[] { first.MinPanelDepth, second.MinPanelDepth, low.MinPanelDepth });

        // Hiding and showing again makes First the latest arrival of its layer, so it passes
        // Second.
        first.Hide();
        Manager.ShowWindow<First>();
        stage.Host.Click(middle);
        var overlay = Manager.ShowWindow<Overlay>()!;
        UIStage.PressBack();

        // First gets the back key although Overlay lies in a higher layer, because Overlay is made
        // with mayBeTop false.
        Assert.Equal(["background", "back"], first.Calls[^2..]);
        Assert.All(new TestWindow[] { second, low, overlay }, other => Assert.Equal("after show", other.Calls[^1]));
    }

    [Fact]
    public void Render_order_parts_draw_in_their_designed_order_above_their_window_and_below_the_next()
    {
        var first = Manager.ShowWindow<First>()!;
        IRenderOrder[] parts = [Part(10, Color.Red), Part(-5, Color.Green), Part(3, Color.Blue)];
        // The parts were added after the show, so their orders are worked out here: First holds
        // 4001, and -5, 3 and 10 follow as 4002, 4003 and 4004. The next window therefore starts
        // at 4005.
        StaticTool.ReCalcRenderOrder(first);
        Assert.Equal([4004, 4002, 4003], parts.Select(part => part.sortingOrder));
        Assert.Equal(Color.Red, stage.ColorAt(0, 0));

        Assert.Equal(4005, Manager.ShowWindow<Second>()!.MinPanelDepth);
        // Second's black mask lets a tenth of the red through, which also shows that it is drawn
        // above the parts.
        Assert.Equal(new Color(0.1f, 0, 0), stage.ColorAt(0, 0));

        IRenderOrder Part(int order, Color color) => stage.Node(0, 0, parent: first).SceneObject
            .AddComponent(new LineRenderer { SortingOrder = order, Color = color, Width = 1, Points = [-Vector3.UnitX, Vector3.UnitX] })
            .SceneObject.AddComponent<UIModelRenderOrder>();
    }

    [Fact]
    public void A_background_that_the_template_brings_is_kept_but_gets_no_clicks()
    {
        var window = Manager.ShowWindow<OwnBackground>()!;
        stage.Host.Click(middle);

        // One child means that no mask was added beside the background made in OnAwake.
        Assert.Equal(1, window.Transform.ChildCount);
        Assert.False(window.HasColliderBg);
        Assert.DoesNotContain("background", window.Calls);
    }

    [Fact]
    public void Destroying_a_scenes_windows_runs_their_hide_hooks_quietly_and_spares_the_others()
    {
        var (menu, level) = (Manager.ShowWindow<First>()!, Manager.ShowWindow<InLevel>()!);
        Manager.onWindowHideImmediate += _ => Assert.Fail("A destroy is not a hide.");
        Manager.DestroyWindows(UIWindowScene.Game);
        stage.Host.Step();

        // The first three calls belong to the show and are skipped.
        Assert.Equal(["before hide", "hide", "after hide", "destroy"], level.Calls[3..]);
        Assert.False(level.IsAlive());
        Assert.Same(menu, Assert.Single(Manager.GetAllShownWindows()!));
        Assert.NotSame(level, Manager.PreLoadWindow<InLevel>());
        Assert.False(Manager.GetWindow<InLevel>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_without_a_template_is_reported_and_not_registered()
    {
        Assert.Null(Manager.ShowWindow<Homeless>());
        // Claiming the error is needed, as one left over would fail the test on disposal.
        Assert.Contains("CreateWindow() failed! window = Homeless", stage.ClaimErrors());
        Assert.Null(Manager.GetWindow<Homeless>());
    }

    [Fact]
    public void Animations_block_clicks_and_the_back_key_until_the_last_one_ends_or_the_window_hides()
    {
        var window = Manager.ShowWindow<First>()!;
        window.SetOnAnimation(true);
        window.SetOnAnimation(true);
        // Requests are counted: two starts and one end leave one open, so input stays blocked
        // until the second end.
        window.SetOnAnimation(false);
        stage.Host.Click(middle);
        UIStage.PressBack();
        Assert.Equal("after show", window.Calls[^1]);

        window.SetOnAnimation(false);
        stage.Host.Click(middle);
        Assert.Equal("background", window.Calls[^1]);

        window.SetOnAnimation(true);
        // One request is still open here; hiding the window has to give it back, or the mask would
        // stay over the screen.
        window.Hide();
        Assert.False(Manager.IsWindowShown<Window_TopMask>());
    }

    [Fact]
    public void A_surplus_release_of_the_top_mask_cancels_the_next_request()
    {
        Window_TopMask.HideView();
        // The requests balance as -1, 0 and 1 over the three calls, and the mask shows only at the
        // last.
        Window_TopMask.ShowView();
        Assert.False(Manager.IsWindowShown<Window_TopMask>());
        Window_TopMask.ShowView();
        Assert.True(Manager.IsWindowShown<Window_TopMask>());
    }

    [Fact]
    public void The_effect_host_hides_ten_seconds_after_its_last_effect()
    {
        var host = Manager.ShowWindow<Window_Effect_Pop2>()!;
        stage.Host.Wait(6);
        host.SetEffect(new SceneObject("Effect"));
        // This ends 15.9 seconds after the show but 9.9 after the effect, so a window still shown
        // proves that SetEffect restarts the time.
        stage.Host.Wait(9.9);
        Assert.True(host.IsShown);
        stage.Host.Wait(0.2);
        Assert.False(host.IsShown);
    }

    sealed class First : TestWindow;

    sealed class Second : TestWindow;

    sealed class InLevel() : TestWindow(UIWindowType.Normal, scene: UIWindowScene.Game);

    sealed class Overlay() : TestWindow(UIWindowType.Top, mayBeTop: false);

    [UIPkgPath("Assets/Nowhere")]
    sealed class Homeless : TestWindow;

    sealed class OwnBackground : TestWindow
    {
        protected override void OnAwake() => new SceneObject("_WindowBg", Transform).AddComponent<Image>().Transform.Stretch();
    }

    sealed class Shy : TestWindow
    {
        protected override void OnBeforeShow(UIWindowContextData? showData) => Hide();
    }

    sealed class OnTimeline : TestWindow, IWindowAnimation
    {
        /// <summary>
        /// Filled in OnInit; ExitAnimation relies on that having run.
        /// </summary>
        CAnimationClip_Mono_Ctrl exit = null!;

        public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => onComplete();

        public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => exit.Play(_ => onComplete());

        protected override void OnInit() => exit = SceneObject.AddComponent<CAnimationClip_Mono_Ctrl>().Add(new AniClip_None(), 0, 0.3f);
    }

    sealed class Animated : TestWindow, IWindowAnimation
    {
        public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => Tween.After(0.3f, onComplete);

        public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => Tween.After(0.3f, onComplete);
    }
}
