/*
 * Drives scale, sound and long-press buttons with simulated presses and checks when they squash,
 * sound and fire. Add wires each button to the shared click counter and places it on the stage,
 * while the constructor counts sound requests arriving through AppEventManager. xUnit creates a
 * new instance for every test case, so both counters start at zero. Waits are chosen to fall
 * before or after a spring-back, delay or cool-down, so changing those durations in the widgets
 * can break the tests.
 */
using Quillary.Framework.Events;
using Quillary.Framework.Widgets.Buttons;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class ButtonTests : IDisposable
{
    readonly UIStage stage = new();
    int clicks;
    int sounds;

    public ButtonTests() => AppEventManager.RegistEvent(AppEventType.RequestPlayBtnSound, _ => sounds++);

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The panel stays inactive until clip and button are both in place, so they come alive
    /// together while the clip is starting from scale 0. A button that took that moment's scale for
    /// its resting size would spring back to the wrong one.
    /// </summary>
    [Fact]
    public void A_button_that_a_clip_above_it_pops_in_springs_back_to_its_designed_size()
    {
        var panel = stage.Node(0, 0).SceneObject;
        panel.SetActive(false);
        panel.AddComponent(new ClipPlayer(new MotionClip("open").On("Node").Scale((0, 0), (0.3f, 1))));
        var button = stage.Node(200, 200, parent: panel).SceneObject.AddComponent<Image>().SceneObject.AddComponent<ScaleButton>();
        panel.SetActive(true);
        // Outlasts the clip's 0.3 seconds, so the click meets a button that is no longer being
        // scaled by it.
        stage.Host.Wait(0.5);

        stage.Host.Click(button);
        stage.Host.Wait(0.5);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_and_its_follower_squash_and_it_fires_once_it_has_sprung_back_even_while_paused()
    {
        var (button, follower) = (Add(new ScaleButton()), Add(new ScaleButton(), x: 300));
        button.FollowList = [follower];
        // With game time stopped, the squash and spring-back can finish only if they run on
        // unscaled time.
        FrameTime.Scale = 0;
        Host.Press(HeadlessHost.ScreenPointOf(button));
        Host.Wait(0.15);
        Assert.Equal((0.9f, 0.9f), (button.Transform.LocalScale.X, follower.Transform.LocalScale.X));

        Host.Release();
        // At release the sound has been requested, but the click still waits for the spring-back.
        Assert.Equal((0, 1), (clicks, sounds));
        Host.Wait(0.1);
        Assert.Equal((1, 1f, 1f), (clicks, button.Transform.LocalScale.X, follower.Transform.LocalScale.X));
    }

    // What a click opens comes in the frame that shows the button back at its size, not one frame after it.
    [Fact]
    public void A_click_fires_in_the_frame_in_which_its_button_has_sprung_back()
    {
        var button = Add(new ScaleButton());
        Host.Press(HeadlessHost.ScreenPointOf(button));
        Host.Wait(0.15);

        Host.Release();
        var scaleFrameBefore = 0f;
        // The scale is read before each step, so after the loop it holds what the frame before the
        // click showed. The limit of ten frames turns a click that never comes into a failed
        // assertion instead of an endless loop.
        for (var frame = 0; frame < 10 && clicks == 0; frame++)
        {
            scaleFrameBefore = button.Transform.LocalScale.X;
            Host.Step();
        }

        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.True(scaleFrameBefore < 1, $"The button was shown back at its size a frame before its click ({scaleFrameBefore}).");
    }

    [Fact]
    public void Any_accepted_click_starts_the_cool_down_of_all_buttons_but_a_refused_one_still_sounds()
    {
        var (quick, slow) = (Add(new ScaleButton()), Add(new SoundButton(), x: 300));
        Host.Click(quick);
        Host.Wait(0.2);
        Host.Click(slow);
        // The second button is refused 0.2 seconds after the first click, although it was not
        // clicked itself before: the cool-down is shared. Its sound is requested all the same,
        // giving two sounds for one click.
        Assert.Equal((1, 2), (clicks, sounds));

        Host.Wait(0.5);
        Host.Click(slow);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// The expected count covers both buttons, so 2 means one click from each. A click made while
    /// not interactable is not kept for later, and one made while interactable is dropped if the
    /// button is no longer so when the delay ends.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_delayed_click_fires_only_on_a_button_that_is_interactable_throughout(bool atClick, bool afterDelay, int expected)
    {
        foreach (var button in new Button[] { Add(new ScaleButton { m_delayDoAction = 0.3f }), Add(new SoundButton { delayDoAction = 0.3f }, x: 300) })
        {
            var before = clicks;
            button.Interactable = atClick;
            Host.Click(button);
            // Stops short of the 0.3 second delay, so no click may have fired yet and the state
            // can still be changed in time.
            Host.Wait(0.2);
            Assert.Equal(before, clicks);
            button.Interactable = afterDelay;
            // Lets the delay run out and also the shared cool-down, which would otherwise refuse
            // the next button's click.
            Host.Wait(1);
        }
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_long_press_triggers_once_and_still_clicks()
    {
        var holds = 0;
        Host.Press(HeadlessHost.ScreenPointOf(Add(new LongPressScaleButton { onTriggerLongPressHandler = () => holds++ })));
        Host.Wait(0.3);
        Assert.Equal(0, holds);
        // Holds on well past the trigger, so a handler that repeated would be counted more than
        // once.
        Host.Wait(1);
        Host.Release();
        Host.Wait(0.1);
        Assert.Equal((1, 1), (holds, clicks));
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_squashes_nor_is_held_nor_fires()
    {
        var holds = 0;
        var button = Add(new LongPressScaleButton { Interactable = false, onTriggerLongPressHandler = () => holds++ });
        Host.Press(HeadlessHost.ScreenPointOf(button));
        Host.Wait(0.6);
        Assert.Equal(1f, button.Transform.LocalScale.X);

        Host.Release();
        Host.Wait(0.1);
        Assert.Equal((0, 0), (holds, clicks));
    }

    [Fact]
    public void A_button_hidden_under_the_pointer_comes_back_at_its_full_size()
    {
        var button = Add(new ScaleButton());
        Host.Press(HeadlessHost.ScreenPointOf(button));
        Host.Wait(0.15);
        // Hides the button while it is squashed, so the release finds it inactive. No frame runs
        // before the assertion, which means that hiding or showing must restore the scale without
        // help from an animation.
        button.SceneObject.SetActive(false);
        Host.Release();
        button.SceneObject.SetActive(true);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// Gives the tests' buttons one common counter. A test with two buttons passes a different x so
    /// that a press hits just one of them.
    /// </summary>
    T Add<T>(T button, float x = 0) where T : Button
    {
        button.Clicked.AddListener(() => clicks++);
        return stage.Box(button, x: x);
    }
}
