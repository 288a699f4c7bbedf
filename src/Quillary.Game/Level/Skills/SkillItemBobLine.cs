/*
 * Draws one shot as a timed sequence over the line handling of SkillBeam. Init readies the pooled
 * object, stores both ends and starts PlayAnim, which moves first the head and then the tail;
 * Clear stops this and drops the target before the beam is used again.
 */
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>A shot of Bob's laser: its head runs to a good, and after a while its tail follows.</summary>
public sealed class SkillItemBobLine : SkillBeam
{
    const float HitTime = 0.16f;
    const float TailTime = 0.48f;
    const float TailSeconds = 0.1f;

    public SceneObject lineRoot = null!;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    ContainerItemBase? _target;
    Vector3 _initPos;
    Action? _OnFireComplete;

    public void Init(Vector3 initPos, ContainerItemBase target)
    {
        // Must come before the target is stored, since Prepare calls Clear, which sets it to null.
        Prepare();
        (_initPos, _target) = (initPos with { Z = 0 }, target);
        Span(_initPos, _initPos);
        // HideLine may have switched the root off during an earlier use.
        lineRoot.SetActive(true);
        PlayAnim();
    }

    /// <summary>The callback runs when the beam strikes.</summary>
    public void SetFireCompleteCallback(Action? callback) => _OnFireComplete = callback;

    public void PlayAnim()
    {
        if (_target == null) return;
        // Taken once, so the shot does not follow a good that moves afterwards.
        var end = _target.UIIconPos();
        // The head arrives at 0.16 s, the full line stands until 0.48 s, and the tail has caught
        // up by 0.58 s.
        _sequenceMap.AddSequence()
            .At(0, Tween.Value(0, 1, HitTime, share => Span(_initPos, Vector3.Lerp(_initPos, end, share))))
            .At(HitTime, () =>
            {
                _OnFireComplete?.Invoke();
                hitEffect.Transform.Position = end;
                hitEffect.SetActive(true);
            })
            .At(TailTime, Tween.Value(0, 1, TailSeconds, share => Span(Vector3.Lerp(_initPos, end, share), end)));
    }

    public void HideLine() => lineRoot.SetActive(false);

    public override void Clear()
    {
        _sequenceMap.Clear();
        _target = null;
        base.Clear();
    }
}
