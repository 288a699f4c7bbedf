using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Framework.Widgets.Fades;

/// <summary>Fades a whole subtree, its skeletons and particles included. It replaces their designed alphas with its own.</summary>
public class UIFadeComp : Component
{
    /// <summary>Written directly, it takes effect within a frame; <see cref="Alpha"/> does so at once.</summary>
    public float alpha = 1;

    float _oldAlpha;
    UISkeleton[] _skeletons = [];
    ParticleEmitter[] _particles = [];

    public CanvasGroup CanvasGroup => field ??= GetOrAddComponent<CanvasGroup>();

    /// <summary>Tweens that are to stop when this is disabled.</summary>
    public TweenSequenceMap SequenceMap { get; } = TweenSequenceMap.CreateSequenceMap();

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Maths.Clamp01(value);
            Refresh();
        }
    }

    /// <summary>Collects what lies below. Call it again after adding to the subtree.</summary>
    public void Init()
    {
        _skeletons = GetComponentsInChildren<UISkeleton>(includeInactive: true);
        _particles = GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
    }

    public void Refresh()
    {
        CanvasGroup.Alpha = alpha;
        RefreshSkeletons(alpha);
        RefreshParticles(alpha);
        _oldAlpha = alpha;
    }

    public void RefreshSkeletons(float a)
    {
        foreach (var skeleton in _skeletons)
        {
            if (skeleton.IsAlive()) StaticTool.FadeByColor(skeleton, a);
        }
    }

    public void RefreshParticles(float a)
    {
        foreach (var emitter in _particles)
        {
            emitter.StartColor = emitter.StartColor.WithAlpha(a);
            foreach (ref var particle in emitter.Particles) particle.StartColor.A = a;
        }
    }

    protected override void OnCreate() => GetOrAddComponent<CanvasGroup>();

    protected override void OnStart() => Init();

    protected override void OnUpdate()
    {
        if (!Maths.Approximately(alpha, _oldAlpha)) Refresh();
    }

    protected override void OnDisable() => SequenceMap.Clear();
}
