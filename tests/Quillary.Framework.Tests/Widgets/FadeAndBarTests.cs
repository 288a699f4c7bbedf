/*
 * Checks widgets that change alpha, width or position over time: fades, a slider, a progress bar
 * and a switch. Each test builds its widgets on a fresh UIStage, lets the stage's host run for a
 * set time and then reads the resulting value. Several checks come before any waiting, because the
 * first state a widget shows matters as much as its final one.
 */
using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Widgets.Switches;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class FadeAndBarTests : IDisposable
{
    readonly UIStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Both emitters start with alpha 0.2. The subtree fade overwrites it with 0.5, while the
    /// particle fade multiplies: 0.2 × 0.5 = 0.1.
    /// </summary>
    [Fact]
    public void A_subtree_fade_replaces_the_alpha_of_particles_and_a_particle_fade_scales_it()
    {
        var (replaced, scaled) = (Emitter(), Emitter());
        replaced.SceneObject.AddComponent<UIFadeComp>().alpha = 0.5f;
        scaled.SceneObject.AddComponent<ParticleAlphaController>().Alpha = 0.5f;
        stage.Host.Step(2);
        Assert.Equal((0.5f, 0.1f), (replaced.StartColor.Color.A, scaled.StartColor.Color.A));

        ParticleEmitter Emitter() => stage.Node(0, 0).SceneObject.AddComponent(new ParticleEmitter { StartColor = Color.White.WithAlpha(0.2f) });
    }

    /// <summary>
    /// The button is dead as soon as the fade is started, before a frame has run. A fade that ends
    /// at 0.5 leaves it dead after the 0.3 seconds are over.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0.5f, false)]
    public void Buttons_are_dead_during_a_fade_and_wake_only_when_fully_visible(float target, bool wakes)
    {
        var button = stage.Box(new Button());
        StaticTool.DoFadeAnim(button.SceneObject, 0, target, 0.3f);
        Assert.False(button.IsInteractable);
        stage.Host.Wait(0.4);
        Assert.Equal((target, wakes), (button.GetComponent<CanvasGroup>()!.Alpha, button.IsInteractable));
    }

    /// <summary>
    /// The node is 400 wide. A value of 0.01 would give 4 and is raised to the minimum of 20,
    /// 0.000001 counts as empty, and 2 is cut to the full width.
    /// </summary>
    [Theory]
    [InlineData(0.000001f, 0)]
    [InlineData(0.01f, 20)]
    [InlineData(0.5f, 200)]
    [InlineData(2, 400)]
    public void A_slider_is_empty_or_shows_at_least_its_minimum_also_when_set_before_it_is_shown(float value, float width)
    {
        var node = stage.Node(400, 40).SceneObject;
        node.SetActive(false);
        var slider = node.AddComponent(new SliceSlider { m_frontRect = stage.Node(1, 40, parent: node) });
        // Set while the node is inactive; activating it must apply the value, as no frame runs
        // before the check.
        slider.Value = value;
        node.SetActive(true);
        Assert.Equal(width, slider.m_frontRect!.Width, 0.01f);
    }

    [Fact]
    public void Clearing_a_tween_map_stops_its_tweens_where_they_stand()
    {
        var bar = stage.Box(new CustomProgressBar { mask = stage.Node(0, 10), totalWidth = 100, FillAmount = 0 });
        var map = TweenSequenceMap.CreateSequenceMap();
        map.AddSequence().Then(bar.DOFillAmount(1.7f, 1).Eased(Ease.Linear)).Then(() => Assert.Fail("It was completed."));
        stage.Host.Wait(0.5);
        map.Clear();
        stage.Host.Wait(1);
        // The target 1.7 is limited to 1, so half a second of linear motion gives 50; unlimited it
        // would be 85. The tolerance allows for the frame in which the map is cleared.
        Assert.Equal(50, bar.mask.Width, 2f);
    }

    [Fact]
    public void A_switchs_knob_jumps_just_after_it_appears_and_slides_later()
    {
        var toggle = stage.Box(new Toggle());
        var knob = stage.Node(40, 40, 50, 0, toggle);
        var display = toggle.SceneObject.AddComponent(new ToggleDisplay { toggle = toggle, graphic = toggle.GetComponent<Image>(), rect_flag = knob });
        toggle.Changed.Bind(display.ChangeDisplay);
        stage.Host.Click(toggle);
        Assert.Equal(50, knob.AnchoredPosition.X);

        // Lets the period after appearing pass, in which a change moves the knob at once. The next
        // click must then find it between its two ends.
        stage.Host.Wait(0.5);
        stage.Host.Click(toggle);
        Assert.InRange(knob.AnchoredPosition.X, 1, 49);
        stage.Host.Wait(0.4);
        Assert.Equal(-50, knob.AnchoredPosition.X);
    }
}
