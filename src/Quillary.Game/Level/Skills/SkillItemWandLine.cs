/*
 * Redraws the beam on every update from a fixed start to the good's present place, taking the hit
 * effect along. Clear drops the target, which leaves Follow idle until the next Init.
 */
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>A beam of the wand. It holds on to its good, wherever that moves.</summary>
public sealed class SkillItemWandLine : SkillBeam
{
    ContainerItemBase? _target;
    Vector3 _initPos;

    public void Init(Vector3 initPos, ContainerItemBase target)
    {
        // Prepare calls Clear and so empties the target; it has to run before the new one is
        // stored.
        Prepare();
        (_initPos, _target) = (initPos with { Z = 0 }, target);
        Follow();
        hitEffect.SetActive(true);
    }

    public override void Clear()
    {
        _target = null;
        base.Clear();
    }

    protected override void OnUpdate() => Follow();

    void Follow()
    {
        if (_target == null) return;
        var end = _target.UIIconPos();
        Span(_initPos, end);
        hitEffect.Transform.Position = end;
    }
}
