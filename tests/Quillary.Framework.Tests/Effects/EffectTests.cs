/*
 * Plays effects on a headless host, through CEffectManager or directly as components, and checks
 * their timing, reuse and place on the screen. The constructor registers two test assets, opens
 * the shipped content and puts an anchor under the Normal window root; the tests then start
 * effects and move the clock with Step or Wait. Dispose closes the host first and then fails the
 * test if an error was logged, so errors raised while closing count too.
 */
using Quillary.Framework.Effects;
using Quillary.Framework.Windows;
using Quillary.Templates;

namespace Quillary.Tests.Effects;

public sealed class EffectTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Transform anchor;

    public EffectTests()
    {
        AssetRegistry.Add(new("Effects/FX_Test", Flash));
        AssetRegistry.Add(new("Effects/FX_Rare_config", () => new CEffectConfig { effect = Flash(), interval = 2 }));
        ShippedContent.Open();
        anchor = new SceneObject("Anchor", UIManager.Instance.GetTargetWindowRoot(UIWindowType.Normal)!.Transform).Transform;
        anchor.AnchoredPosition = new(200, 300);
    }

    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_effect_shows_at_its_anchor_for_a_second_and_its_copy_is_used_again()
    {
        var effect = Play("FX_Test")!;
        host.Step(2);
        Assert.True(effect.Transform.IsChildOf(UIManager.Instance.GetWindow<Window_Effect_Pop2>()!.Transform));
        Assert.Equal("FFFFFF", ColorAtAnchor());
        host.Wait(0.9);
        Assert.True(effect.IsPlaying);
        host.Wait(0.2);
        Assert.Same(effect, Play("FX_Test"));
        host.Step(2);
        Assert.Equal("FFFFFF", ColorAtAnchor());
    }

    [Fact]
    public void A_configured_interval_refuses_early_plays_without_being_pushed_back_by_them()
    {
        Assert.NotNull(Play("FX_Rare"));
        host.Wait(1);
        Assert.Null(Play("FX_Rare"));
        // This is 2.5 s after the first play, past the interval of 2. Had the refused play at 1 s
        // restarted the interval, it would run until 3 s and this play would be refused.
        host.Wait(1.5);
        Assert.NotNull(Play("FX_Rare"));
        Assert.Null(Play("FX_Nothing"));
    }

    [Fact]
    public void An_effect_plays_again_after_its_template_was_let_go_and_its_window_has_closed()
    {
        TimeEventManager.Instance.Init();
        Play("FX_Test");
        host.Wait(13);
        // Proves that the wait was long enough to close the window; without this the second play
        // would not test reopening it.
        Assert.False(UIManager.Instance.IsWindowShown<Window_Effect_Pop2>());
        Play("FX_Test");
        host.Step(2);
        Assert.Equal("FFFFFF", ColorAtAnchor());
    }

    [Theory]
    [InlineData("paused", 1.1)]
    [InlineData("as long as it lives", 0.4)]
    [InlineData("deactivated", 0)]
    public void An_effect_stops_once(string how, double seconds)
    {
        var (effect, stops) = (Flash().AddComponent<BaseEffect>(), 0);
        effect.Play(() => stops++);
        // Pausing does not hold off the end, which still comes within 1.1 s. With a maximum life
        // of 0 the effect ends with its particles, within the 0.4 s that Duration 0.1 and Life 0.3
        // add up to.
        if (how == "paused") effect.Pause();
        else if (how == "deactivated") effect.SceneObject.SetActive(false);
        else effect.SetLifeTimeMax(0);
        host.Wait(seconds);
        Assert.Equal((1, false), (stops, effect.SceneObject.ActiveSelf));
        effect.Stop();
        Assert.Equal(1, stops);
    }

    static SceneObject Flash() => new SceneObject("Flash")
        .AddComponent(new ParticleEmitter(new(new Sprite(new Texture(1, 1, [Color.White]))) { Burst = 1, Life = 0.3f, Duration = 0.1f })).SceneObject;

    /// <summary>
    /// The picture is a tenth of the anchor's units, with its centre at (54, 96). The anchor at
    /// (200, 300) therefore lies 20 columns and 30 rows from the centre, in a pixel array stored
    /// row by row, 108 to a row.
    /// </summary>
    static string ColorAtAnchor() => SceneRenderer.Capture(108, 192).GetPixels()[(96 + 30) * 108 + 54 + 20].ToHex();

    BaseEffect? Play(string name) => CEffectManager.Instance.PlayEffect(name, anchor);
}
