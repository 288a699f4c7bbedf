/*
 * Checks, on a headless host, that a warm-up queue holding one live and one already destroyed
 * template empties without drawing either's effect.
 */
namespace Quillary.Tests.Rendering;

public sealed class DrawWarmUpTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_graphics_card_the_waiting_templates_are_let_go_at_the_next_picture_and_nothing_is_left_behind()
    {
        var camera = new SceneObject().AddComponent(new Camera { Background = Color.Black });
        var template = new SceneObject("Effect");
        template.AddComponent(new ParticleEmitter());
        template.SetActive(false);
        var gone = new SceneObject("Gone");
        gone.SetActive(false);
        DrawWarmUp.Queue(gone, camera);
        gone.Destroy();
        DrawWarmUp.Queue(template, camera);
        // Counted after Destroy, yet one fewer is expected below: the destroyed object still
        // counts until the step. Anything the warm-up left behind would raise the later number.
        var objects = World.Objects().Count();

        SceneRenderer.Capture(9, 16);
        host.Step();

        Assert.False(DrawWarmUp.IsBusy);
        Assert.Equal(objects - 1, World.Objects().Count());
        Assert.False(template.ActiveSelf);
        Assert.True(template.GetComponent<ParticleEmitter>()!.Particles.IsEmpty);
    }
}
