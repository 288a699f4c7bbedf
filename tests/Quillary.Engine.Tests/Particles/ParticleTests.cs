/*
 * Checks particle emitters and the gradients that colour them, by counting live particles, reading
 * colours off the drawn canvas and measuring allocation. The tests vary one shared style with
 * copies, add an emitter under the fixture's root and step its host. What they write into the
 * emitter's particles shows in the next colour read.
 */
using Quillary.Tests.UI;

namespace Quillary.Tests.Particles;

public sealed class ParticleTests : CanvasFixture
{
    /// <summary>
    /// A white dot with no fade over its life, so the colour drawn is the start colour alone.
    /// </summary>
    readonly ParticleStyle dots = new(new Sprite(new Texture(1, 1, [Color.White]))) { Size = 100, Life = 2, AlphaOverLife = null };

    [Fact]
    public void A_gradient_blends_evenly_through_its_colours_a_palette_gives_each_an_equal_share_and_alpha_maps_on_every_key()
    {
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0, 0.5f), new Color(0, 0, 1));
        var blend = Gradient.Of(red, green, blue);
        var palette = Gradient.Palette(red, green, blue);
        var faded = blend.MapAlpha(alpha => alpha / 2);

        // The three colours stand at 0, 0.5 and 1, so 0.25 is halfway from red to green, in alpha
        // too: (1 + 0.5) / 2 = 0.75.
        Assert.Equal([red, new Color(0.5f, 0.5f, 0, 0.75f), green, blue], [blend.Evaluate(0), blend.Evaluate(0.25f), blend.Evaluate(0.5f), blend.Evaluate(1)]);
        Assert.Equal([red, green, blue], [palette.Evaluate(0.1f), palette.Evaluate(0.5f), palette.Evaluate(0.9f)]);
        Assert.Equal([0, 1 / 3f, 2 / 3f], palette.ColorKeys.Select(key => key.Time));
        // Halved alphas of 0.5 and 0.25 blend to 0.375 at the same place. Mapping must also keep
        // the gradient smooth.
        Assert.Equal((0.375f, blend.IsStepped, palette.IsStepped), (faded.Evaluate(0.25f).A, faded.IsStepped, true));
    }

    [Fact]
    public void Bursts_and_rates_add_up_and_the_emitter_rests_when_the_last_particle_has_died()
    {
        var emitter = Add(Root, new ParticleEmitter(dots with { Burst = 5, Rate = 8, Delay = 0.25f }));
        Host.Step(1, 0.125f);
        Assert.Equal(0, emitter.Particles.Length);
        Host.Step(12, 0.125f);
        // Five from the burst and eight from one second at the rate. The first was born after 0.25
        // seconds and lives for 2, so none has died at 1.625.
        Assert.Equal(13, emitter.Particles.Length);
        emitter.Pause();
        // Longer than a whole life, so particles that aged while paused would be gone.
        Host.Wait(5);
        emitter.Play();
        Host.Step();
        Assert.Equal(13, emitter.Particles.Length);
        Host.Wait(2);
        Assert.False(emitter.IsBusy);

        emitter.SceneObject.SetActive(false);
        emitter.SceneObject.SetActive(true);
        // Activating starts the emitter over, delay included: one step of 0.25 seconds spends the
        // delay and lets out the burst.
        Host.Step(1, 0.25f);
        Assert.Equal(5, emitter.Particles.Length);
    }

    [Fact]
    public void Every_kind_of_start_colour_can_be_faded_or_given_an_alpha()
    {
        // Both colours share the alpha 0.2, so whichever a random draw picks, halving gives 0.1
        // and setting gives 0.5.
        var (red, blue) = (Color.Red.WithAlpha(0.2f), Color.Blue.WithAlpha(0.2f));
        ParticleColor[] kinds = [red, Gradient.Of(red, blue), ParticleColor.Between(red, blue), ParticleColor.Between(Gradient.Of(red), Gradient.Palette(red, blue))];
        Assert.All(kinds, color =>
        {
            Assert.Equal(0.1f, color.Faded(0.5f).Draw().A, 0.001f);
            Assert.Equal(0.5f, color.WithAlpha(0.5f).Draw().A, 0.001f);
        });
    }

    [Fact]
    public void Particles_draw_in_their_canvas_order_can_be_recoloured_and_may_stay_behind()
    {
        Root.GetComponent<Canvas>()!.SortingOrder = 4000;
        Add(Root, new Image { Color = Color.Green });
        var emitter = Add(Root, new ParticleEmitter(dots with { Burst = 1, StaysBehind = true }));
        Host.Step();
        // The emitter moves away, but its particle stays in the middle, where the colour is read.
        emitter.Transform.AnchoredPosition = new(400, 0);
        emitter.Particles[0].StartColor = Color.Red;
        Assert.StartsWith("FF0", ColorAt(Middle));
        // One below the canvas's 4000, so the green image now covers the particle.
        emitter.SortingOrder = 3999;
        Assert.Equal("00FF00", ColorAt(Middle));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turned_particle_draws_its_sprite_upright_before_the_turn_whether_drawn_with_others_or_alone(bool alone)
    {
        var halves = new Sprite(new Texture(2, 1, [Color.Red, Color.Blue]));
        var emitter = Add(Root, new ParticleEmitter(dots with { Sprites = [halves], Size = 400, Burst = 2, StaysBehind = alone }));
        Host.Step();
        // The loop variable is a reference, so the values land in the emitter's own particles and
        // not in copies. Both are put in one place, which takes chance out of the picture.
        foreach (ref var particle in emitter.Particles) (particle.Position, particle.Angle, particle.StartColor) = (Vector2.Zero, 90, Color.White);

        // A quarter turn anticlockwise takes the right half up.
        Assert.Equal("0000FF", ColorAt(Middle + new Vector2(0, 140)));
        Assert.Equal("FF0000", ColorAt(Middle - new Vector2(0, 140)));
        // Without the turn this point would lie in the blue half; the turned picture is too narrow
        // to reach it.
        Assert.Equal("000000", ColorAt(Middle + new Vector2(150, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_motion_allocates_nothing_whether_the_frames_come_evenly_or_not(bool uneven)
    {
        var clip = new MotionClip("sway").Wave(Channel.Angle, 10, 0.2f).Event(0.1f, "fx").Looping();
        var node = Add(Root, new ParticleEmitter(dots with { Rate = 240, Life = 0.5f, Loop = true, Color = Gradient.Of(Color.Red, Color.Blue) })).SceneObject;
        node.AddComponent(new Animator(new AnimatorGraph(clip).Transition(null, "other", When.Is("Never"))));
        node.AddComponent(new UISkeleton(new Rig().Clip(clip), "sway"));
        node.AddComponent<Trail>();
        new Sequence().Then(node.Transform.AnchorXTo(100, 0.3f)).Looped(mode: LoopMode.Yoyo);
        // Lets buffers grow to their working size and first-time code run before anything is
        // measured.
        Host.Wait(3);

        // Frames as a window gives them: one late, short ones that catch up, and a hitch. The short ones put more points
        // on the trail than even frames do, and the hitch lets more particles live at once.
        float[] frames = uneven ? [1 / 60f, 0.026f, 0.007f, 0.004f, 0.004f, 0.004f, 0.004f, 0.004f, 0.004f, 0.004f, 1 / 60f, 0.15f] : [1 / 60f];
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Plays one second, repeating the list of frames as needed. The small slack keeps rounding
        // in the sum from adding a frame at the end. Only this thread's allocations are counted.
        for (var (played, frame) = (0f, 0); played < 1 - 1e-3f; played += frames[frame++ % frames.Length]) Host.Step(1, frames[frame % frames.Length]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
