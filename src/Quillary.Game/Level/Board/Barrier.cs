using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Board;

/// <summary>A lock on one container. Cleared triples wear it down, and it falls off a second after its last point.</summary>
public sealed class Barrier : SceneItem
{
    public const int TotalStep = 4;

    const int FallMilliseconds = 1000;

    /// <summary>Has the states "Step1_Idle" and "Step1_Off" to "Step4_Off".</summary>
    public Animator animator = null!;

    /// <summary>Has the states "shut" and "open". A weak lock dies before its last step, so opening is a motion of its own.</summary>
    public Animator opening = null!;

    public Label textHp = null!;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    long? _deadAnimTimer;
    BarrierData _barrierData = null!;
    int _curAnimStep;

    public int Hp { get; private set; }

    public bool IsDead => Hp <= 0;

    public override void Init(SceneItemData data)
    {
        base.Init(data);
        if (data is not BarrierData barrierData)
        {
            LogHelper.LogErrTest("障碍物数据转换错误");
            return;
        }

        (_barrierData, _curAnimStep) = (barrierData, 0);
        Transform.SetParentIdentity(barrierData.Container.Transform);
        textHp.Alpha = 1;
        SetHp(barrierData.MaxHp);
        animator.Play("Step1_Idle", 0);
        opening.Play("shut", 0);
    }

    public override void Clear()
    {
        if (_deadAnimTimer is { } timer) LightTimerMgr.Instance.RemoveTimer(timer);
        _deadAnimTimer = null;
        _sequenceMap.Clear();
    }

    public void RemoveHp()
    {
        if (IsDead) return;
        SetHp(Hp - 1);
        PlayAnim();
        SoundManager.Instance.PlaySound2D(LevelSounds.LockChain);
        if (IsDead) OnDead();
    }

    public void RemoveAllHp()
    {
        if (IsDead) return;
        SetHp(0);
        PlayStep(TotalStep);
        OnDead();
    }

    void SetHp(int hp) => (Hp, textHp.Text) = (hp, hp.ToString());

    /// <summary>The first three hits each take a step; the last step is kept for the last hit.</summary>
    void PlayAnim() => PlayStep(IsDead || _curAnimStep < TotalStep - 1 ? _curAnimStep + 1 : _curAnimStep);

    void PlayStep(int step)
    {
        _curAnimStep = step;
        animator.Play($"Step{step}_Off", 0);
    }

    void OnDead()
    {
        opening.Play("open", 0);
        textHp.Alpha = 1;
        _sequenceMap.AddSequence().At(0.5f, textHp.FadeTo(0, 0.3f));
        _deadAnimTimer = LightTimerMgr.Instance.Delay(FallMilliseconds, FallOff);
        SoundManager.Instance.PlaySound2D(LevelSounds.LockUnlock);
    }

    void FallOff()
    {
        var container = _barrierData.Container;
        container.ClearBarrier();
        LevelControl.Instance.Level?.Entities.RemoveBarrier(this);

        // A change of kinds may have completed the layer behind the lock.
        container.CheckCanRemove();
    }
}
