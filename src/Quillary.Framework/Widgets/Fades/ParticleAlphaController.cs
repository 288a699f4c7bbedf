/*
 * Keeps each emitter's start colour as the reference for fading, and derives the faded colour from
 * it whenever Alpha is set. Because the reference is kept, an emitter's own fade does not compound
 * from one refresh to the next.
 */
using Quillary.Framework.Windows;

namespace Quillary.Framework.Widgets.Fades;

/// <summary>Fades only the particles below it, relative to their designed colours.</summary>
public class ParticleAlphaController : BaseUIComponent
{
    /// <summary>
    /// Writing this directly neither clamps the value nor refreshes anything.
    /// </summary>
    public float alpha = 1;

    readonly Dictionary<ParticleEmitter, ParticleSystemOriginalColors> _originalColors = [];

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Maths.Clamp01(value);
            Init();
            RefreshParticles();
        }
    }

    public static Tweener DOFade(ParticleAlphaController target, float endValue, float duration) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, endValue, duration).OwnedBy(target);

    /// <summary>
    /// It takes the colours as they stand, so a call during a fade makes the faded ones the new
    /// reference.
    /// </summary>
    public void StoreOriginalColors()
    {
        _originalColors.Clear();
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) _originalColors[emitter] = new(emitter.StartColor);
    }

    /// <summary>Particles already in flight only ever get fainter, a little more with each call.</summary>
    public void RefreshParticles()
    {
        foreach (var (emitter, designed) in _originalColors)
        {
            emitter.StartColor = designed.Designed.Faded(alpha);
            // Taken by reference so that the write reaches the stored particle. Two calls at 0.5
            // leave it a quarter of its alpha.
            foreach (ref var particle in emitter.Particles) particle.StartColor.A *= alpha;
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnInit() => StoreOriginalColors();

    protected override void OnStart() => RefreshParticles();
}
