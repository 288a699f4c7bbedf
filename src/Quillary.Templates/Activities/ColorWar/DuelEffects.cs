/*
 * Builds the short effects of a duel as scene objects, reached by asset paths under one folder. A
 * hit on a bar and the flash at the screen's edges fill their object directly through Effect,
 * while the two ball hits share Splat and differ in name, sprite and paint colour. Effect creates
 * the object on the UI layer, then hands its transform to the caller's build step.
 */
namespace Quillary.Templates.Activities.ColorWar;

/// <summary>The duel's rows of the effects table: a bar that takes a hit, paint bursting on a fighter, and the screen flashing.</summary>
static class DuelEffects
{
    /// <summary>
    /// Asset paths end in the method's own name through nameof, so renaming a method also changes
    /// the path it is loaded by.
    /// </summary>
    const string Folder = "Assets/BundleRes/Effects/ColorWar/";

    [Asset(Folder + nameof(HpBarHit))]
    static SceneObject HpBarHit() => Effect(nameof(HpBarHit), effect =>
    {
        effect.Particles(Sprays.Ring with { Size = 200, Life = 0.3f, Color = Color.White });
        effect.Particles(Sprays.Stars with { Burst = 7, Speed = (240, 520), Life = (0.25f, 0.45f), Size = (18, 34) });
    });

    [Asset(Folder + nameof(RedBallHit))]
    static SceneObject RedBallHit() => Splat(nameof(RedBallHit), "cw_splat_red", Color.Rgb(0xff4d5e));

    [Asset(Folder + nameof(BlueBallHit))]
    static SceneObject BlueBallHit() => Splat(nameof(BlueBallHit), "cw_splat_blue", Color.Rgb(0x4fa3ff));

    /// <summary>The edges of the screen flash red as the player is hit.</summary>
    [Asset(Folder + nameof(HitScreen))]
    static SceneObject HitScreen() => Effect(nameof(HitScreen), effect =>
        effect.Picture("screen_edge_glow", Kit.ScreenWidth, Kit.ScreenHeight).Tinted(Color.Rgb(0xff2544))
            .Playing(new MotionClip("flash").Alpha((0, 0), (0.06f, 0.9f), (0.5f, 0))));

    /// <summary>
    /// The splat overshoots to 1.15 at 0.12 s, settles at 1 by 0.3 s, stays opaque until 0.4 s and
    /// is gone at 0.7 s.
    /// </summary>
    static SceneObject Splat(string name, string sprite, Color paint) => Effect(name, effect =>
    {
        effect.Icon(sprite, 230).Playing(new MotionClip("burst").Scale((0, 0.2f), (0.12f, 1.15f, Ease.OutQuad), (0.3f, 1)).Alpha((0, 1), (0.4f, 1), (0.7f, 0)));
        effect.Particles(Sprays.Puff with { Burst = 10, Speed = (300, 700), Life = (0.3f, 0.55f), Size = (24, 46), Color = ParticleColor.Between(paint, Color.White) });
    });

    static SceneObject Effect(string name, Action<Transform> build)
    {
        var effect = new SceneObject(name) { Layer = Layers.UI };
        build(effect.Transform);
        return effect;
    }
}
