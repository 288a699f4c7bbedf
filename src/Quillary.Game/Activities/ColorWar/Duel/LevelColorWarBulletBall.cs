using Quillary.Framework.Mathematics;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Level;

namespace Quillary.Game.Activities.ColorWar.Duel;

/// <summary>
/// A ball in flight from one fighter to the other. Its hit is dealt on arrival, not at the throw, so a ball still in the
/// air when the duel ends hits nobody. A fighter of the red camp throws the blue ball, and one of the yellow camp the red.
/// </summary>
public sealed class LevelColorWarBulletBall : Component
{
    public const string AttackPlayerState = "AttackPlayer";
    public const string AttackNpcState = "AttackNpc";
    public const float SecondsToPlayer = 0.3f;
    public const float SecondsToNpc = 0.5f;
    const int SamplePoints = 15;
    const float ArcRise = 2;

    public Animator animator = null!;
    public SceneObject goRedBall = null!;
    public SceneObject goBlueBall = null!;

    [Transient] TweenSequenceMap? _sequenceMap;
    [Transient] LevelColorWarCharacter? _caster;
    [Transient] LevelColorWarCharacter? _target;
    [Transient] Action? _onComplete;

    public LevelColorWarCharacter? Target => _target;

    public void Show(LevelColorWarCharacter caster, LevelColorWarCharacter target, Action onComplete)
    {
        _sequenceMap?.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        (_caster, _target, _onComplete) = (caster, target, onComplete);
        var red = caster.CharacterData.Camp == Camp.Red;
        goBlueBall.SetActive(red);
        goRedBall.SetActive(!red);

        animator.Play(target.IsPlayer ? AttackPlayerState : AttackNpcState);
        var seconds = target.IsPlayer ? SecondsToPlayer : SecondsToNpc;
        var start = Transform.Position;
        var end = target.HitPoint.Position;
        var control = (start + end) / 2 + new Vector3(0, ArcRise * WorldUnit, 0);
        var flight = BezierLine.DoBezierMoveByTime(Transform, seconds, start, end, control, SamplePoints).Eased(Ease.InQuad);
        _sequenceMap.AddSequence().At(0, flight).At(seconds, Arrive);
        SoundManager.Instance.PlaySound2D("color_warfare_fly");
    }

    public void Clear()
    {
        _sequenceMap?.Clear();
        (_caster, _target, _onComplete) = (null, null, null);
        if (SceneObject.IsAlive()) ObjPool.Instance.Push(SceneObject);
    }

    /// <summary>The length in the UI's world of one unit of the board's world, in which the arc is measured.</summary>
    static float WorldUnit
    {
        get
        {
            var unit = StaticTool.World2UIWorldPos(Vector3.UnitY) - StaticTool.World2UIWorldPos(Vector3.Zero);
            return unit.Length() > 0 ? unit.Length() : 1;
        }
    }

    void Arrive()
    {
        var (target, onComplete) = (_target, _onComplete);
        onComplete?.Invoke();
        Clear();
        if (target != null) LevelControl.Instance.Level?.LevelSfx.PlaySceneUISfx(TableConst.ColorWarHpBarHitSfxId, target.infoComp.barHitPos.Position, isUIWorldPos: true);
        SoundManager.Instance.PlaySound2D("color_warfare_attack");
    }
}
