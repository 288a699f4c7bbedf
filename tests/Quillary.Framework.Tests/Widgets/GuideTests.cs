/*
 * Checks step-by-step guides, swipe recognition and key polling. Two named buttons stand left and
 * right of the middle, and Guide asks for a tap on one and then the other. Button clicks, finished
 * guides and recognised gestures all write to one list, so a test can compare both what happened
 * and in which order. Guide covers the screen with a red mask, which makes the hole over a white
 * button visible to pixel checks.
 */
using Quillary.Framework.Events;
using Quillary.Framework.Widgets.Guides;
using Quillary.Framework.Widgets.Pointers;
using Quillary.Framework.Windows;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class GuideTests : IDisposable
{
    readonly UIStage stage = new();
    readonly List<string> heard = [];
    readonly Button left;
    readonly Button right;

    public GuideTests()
    {
        (left, right) = (Target("Left", -300), Target("Right", 300));
        AppEventManager.RegistEvent<string>(AppEventType.GUIDE_RECORD_, name => heard.Add($"recorded {name}"));
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Only_taps_in_the_hole_reach_the_target_and_move_the_guide_on()
    {
        var guide = Show();
        stage.Host.Click(right);
        // The right button is not the first step's target, so the tap counts as a miss and the
        // step stays at 0.
        Assert.Equal((0, 1), (guide.CurrentStep, guide.Misses));
        stage.Host.Click(left);
        stage.Host.Click(right);

        Assert.Equal(["Left", "Right", "recorded Guide"], heard);
        Assert.False(guide.IsShown);
    }

    [Fact]
    public void The_hole_follows_its_target()
    {
        Show();
        Assert.Equal((Color.White, Color.Red), (stage.ColorAt(-300, 0), stage.ColorAt(-300, 500)));
        // Nothing tells the guide about the move; the mask must find the target's new place by
        // itself.
        left.Transform.AnchoredPosition = new(-300, 500);
        Assert.Equal((Color.Red, Color.White), (stage.ColorAt(-300, 0), stage.ColorAt(-300, 500)));
    }

    [Fact]
    public void A_guide_is_recorded_once_although_steps_are_asked_for_while_it_animates_out()
    {
        var guide = stage.Manager.ShowWindow<SlowGuide>()!;
        guide.NextStep_AutoFinished();
        AppEventManager.SendEvent(AppEventType.GUIDE_NEXT_STEP);
        // Nothing waits once the window is shown, so the one-second exit animation cannot be over.
        // The record must therefore be written when the guide finishes, not when its window is
        // gone, and a further request must not add another.
        Assert.Equal(["recorded SlowGuide"], heard);
    }

    /// <summary>
    /// A drag of 400 across and 350 up is Up, so the longer axis does not decide. The same 400
    /// spread over 30 frames is too slow, and 150 is too short.
    /// </summary>
    [Theory]
    [InlineData(400, 350, 8, "Up")]
    [InlineData(-400, 0, 8, "Left")]
    [InlineData(0, -400, 8, "Down")]
    [InlineData(400, 0, 30, "")]
    [InlineData(150, 0, 8, "")]
    public void Only_quick_long_drags_are_swipes_and_vertical_wins(float dx, float dy, int frames, string expected)
    {
        stage.Box(new GestureHelper_Component { act_gesture = direction => heard.Add(direction.ToString()) });
        stage.Host.Drag(new(540, 960), new(540 + dx, 960 + dy), frames);
        Assert.Equal(expected, string.Concat(heard));
    }

    /// <summary>
    /// Escape answers both queries, a digit just the press and a letter just the hold. One frame
    /// later neither query may still report the key.
    /// </summary>
    [Theory]
    [InlineData("Escape", true, true)]
    [InlineData("Digit1", true, false)]
    [InlineData("A", false, true)]
    public void Digits_are_polled_as_presses_and_letters_as_held_keys(string name, bool wentDown, bool isHeld)
    {
        var key = Enum.Parse<Key>(name);
        stage.Host.PressKey(key);
        Assert.Equal((wentDown, isHeld), (CInput.GetKeyDown(key), CInput.GetKey(key)));
        stage.Host.Step();
        Assert.False(CInput.GetKeyDown(key) || CInput.GetKey(key));
    }

    Guide Show() => stage.Manager.ShowWindow<Guide>()!;

    Button Target(string name, float x)
    {
        var button = stage.Box(new Button(), x: x);
        // The guide's steps refer to their targets by this name, so it must match the names in
        // SetStages.
        button.Name = name;
        button.Clicked.AddListener(() => heard.Add(name));
        return button;
    }

    [UIPkgPath(UIResourceDefine.EmptyWindowPath)]
    class Guide : BasicGuidePanel
    {
        public int Misses { get; private set; }

        protected override void OnInit()
        {
            // The window starts from an empty layout, so the mask has to be supplied here.
            guideMask = SceneObject.AddComponent(new GuideMask { rayStop = false, Color = Color.Red });
            guideFailedAct = _ => Misses++;
        }

        protected override void SetStages()
        {
            AddStep(null, "Left");
            AddStep(null, "Right");
        }
    }

    /// <summary>
    /// Enters at once but takes a second to leave, which gives a test time to make requests of a
    /// guide that is closing.
    /// </summary>
    sealed class SlowGuide : Guide, IWindowAnimation
    {
        public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => onComplete();

        public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => Tween.After(1, onComplete);
    }
}
