using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;

namespace Quillary.Game.Level.Skills;

/// <summary>Stops the clock for a while. Its frost outlasts the batch, and while it does the tool cannot be used again.</summary>
public sealed class LevelSkillItemFreezeTime : LevelSkillItemBase
{
    const float FinishTime = 2.3f;
    const string ClockSound = "level_clock1";
    const string FrostSound = "level_clock2";

    public Transform fullScreenPicture = null!;
    public Transform uiTimeRoot = null!;

    /// <summary>Has the clips "star" (the frost comes), "idle" and "end".</summary>
    public CSkeletonPlayer frost = null!;

    /// <summary>Has the clips "animation" and "end".</summary>
    public CSkeletonPlayer clock = null!;

    public float startAnimTime = 1.03f;
    public float endAnimTime = 1.03f;

    [Transient] Sequence? _timeline;
    [Transient] Sequence? _lingering;

    public override IEnumerable<string> Sounds => [ClockSound, FrostSound];

    public override void Run()
    {
        base.Run();
        frost.Init();
        clock.Init();
        Level.LevelInfo.PauseTimeForSeconds(Amount);
        StaticTool.SetUIObjAdaptNotScale(fullScreenPicture);
        if (FindClockOrFinish() is not { } timeRoot) return;

        uiTimeRoot.Position = timeRoot.Position;
        frost.Play("star", loop: false);
        clock.Play("animation", loop: false);
        SoundManager.Instance.PlaySound2D(ClockSound);
        _timeline = SequenceMap.AddSequence()
            .At(startAnimTime, () =>
            {
                frost.Play("idle", loop: true);
                SoundManager.Instance.PlaySound2D(FrostSound);
            })
            .At(FinishTime, Finish)
            .At(Amount + FinishTime - endAnimTime, () =>
            {
                frost.Play("end", loop: false, isReset: false);
                clock.Play("end", loop: false);
            });
    }

    public override void Try2Clear() => _lingering = SequenceMap.AddSequence().At(Amount, Clear);

    public override void Clear()
    {
        _timeline = _lingering = null;
        base.Clear();
    }

    // The freeze is used up only in play, so the frost waits with it behind a window or another skill.
    protected override void OnUpdate()
    {
        if (_lingering == null) return;
        _lingering.Speed = Level.CurState == GameLevel.State.Idle ? 1 : 0;
        _timeline?.Speed = _lingering.Speed;
    }
}
