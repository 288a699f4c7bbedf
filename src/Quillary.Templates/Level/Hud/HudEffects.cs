/*
 * Builds the HUD's one-shot effects, each as a detached scene object on the UI layer. An asset
 * method hands Effect its own name and a callback; Effect makes the root, lets the callback hang
 * particles or a picture under it, and returns it. Since nameof supplies both the end of the asset
 * path and the root's name, renaming a method moves its asset too.
 */
namespace Quillary.Templates.Level.Hud;

/// <summary>The HUD's rows of the effects table.</summary>
static class HudEffects
{
    const string Folder = "Assets/BundleRes/Effects/Hud/";

    [Asset(Folder + nameof(StarLanding))]
    static SceneObject StarLanding() => Effect(nameof(StarLanding), effect =>
    {
        effect.Particles(Sprays.Ring with { Size = 220, Life = 0.35f, Color = Palette.Sunlight });
        effect.Particles(Sprays.Stars with { Burst = 9, Speed = (300, 620), Life = (0.3f, 0.55f), Size = (22, 42) });
    });

    [Asset(Folder + nameof(ComboSparks))]
    static SceneObject ComboSparks() => Effect(nameof(ComboSparks), effect =>
        effect.Particles(Sprays.Stars with { Burst = 12, Box = new(460, 30), Speed = (100, 320), Life = (0.3f, 0.55f), Size = (20, 40) }));

    [Asset(Folder + nameof(ClockRings))]
    static SceneObject ClockRings() => Effect(nameof(ClockRings), effect =>
    {
        // Each ring lives 0.6 s but the next starts 0.35 s after it, so they overlap: 0 to 0.6,
        // 0.35 to 0.95 and 0.7 to 1.3.
        foreach (var delay in new[] { 0, 0.35f, 0.7f }) effect.Particles(Sprays.Ring with { Size = 380, Life = 0.6f, Delay = delay, Color = Palette.Sunlight });
    });

    /// <summary>The screen's edges glow red, once a second.</summary>
    [Asset(Folder + nameof(TimeRunningOut))]
    static SceneObject TimeRunningOut() => Effect(nameof(TimeRunningOut), effect =>
    {
        var beats = new MotionClip("beats");
        // Four beats in one clip, each shifted by its second: the third climbs from 2.0 to 2.2 and
        // is dark again by 2.95.
        for (var second = 0; second < 4; second++) beats.On("", after: second).Alpha((0, 0), (0.2f, 0.7f), (0.95f, 0));
        effect.Picture("screen_edge_glow", Kit.ScreenWidth, Kit.ScreenHeight).Tinted(Color.Rgb(0xff2544)).Playing(beats);
    });

    static SceneObject Effect(string name, Action<Transform> build)
    {
        var effect = new SceneObject(name) { Layer = Layers.UI };
        build(effect.Transform);
        return effect;
    }
}
