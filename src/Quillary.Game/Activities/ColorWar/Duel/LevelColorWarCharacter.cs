using Quillary.Engine.Tweening;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Level;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar.Duel;

/// <summary>
/// One fighter of a duel, with its hit points and its figure. <see cref="Init"/> sets it up for a duel and
/// <see cref="Show"/> draws it; each hit (<see cref="OnHit"/>) takes hit points, drops the real bar at once and lets the
/// animated bar follow after <see cref="BarDelay"/>. <see cref="Clear"/> stops everything it has started.
/// </summary>
public abstract class LevelColorWarCharacter : Component
{
    public const string IdleAnim = "Idle";
    public const string HitAnim = "Hit";

    public LevelColorWarCharacterInfo infoComp = null!;

    [Transient] TweenSequenceMap? _sequenceMap;
    [Transient] CSkeletonPlayer? _skeleton;
    [Transient] Sequence? _resetIdleTimer;
    [Transient] Tween? _barAniSeq;
    [Transient] Sequence? _barDelayTimer;
    [Transient] float _lastAniProgress;
    [Transient] int maxHp;
    [Transient] int _hp;

    public Data CharacterData { get; private set; } = new(Camp.Red, CharacterType.Player);

    public int MaxHp => maxHp;

    public int Hp
    {
        get => _hp;
        set
        {
            if (value < 0) Engine.Platform.Log.Error("hp被非正常设值");
            _hp = Math.Max(value, 0);
        }
    }

    public bool IsDead => Hp <= 0;

    /// <summary>Seconds before the animated bar follows a hit.</summary>
    public static float BarDelay => DataHelper.GetGlobalConfig_float(GlobalConfigKey.HpBarUpdateDelay);

    public bool IsPlayer => CharacterData.Type == CharacterType.Player;

    /// <summary>Where balls thrown at this fighter land: on its figure.</summary>
    public Transform HitPoint => CharacterData.Camp == Camp.Red ? infoComp.peterHitPos : infoComp.bobHitPos;

    /// <summary>The fill of the animated bar, which lags behind the real one.</summary>
    public float AnimatedBarFill => infoComp.aniHpBar.FillAmount;

    public float RealBarFill => infoComp.realHpBar.FillAmount;

    /// <summary>The hits that this fighter still needs to win.</summary>
    public abstract int RemainingCount();

    public virtual void Init(Data data)
    {
        _sequenceMap?.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        CharacterData = data;
        maxHp = Hp = (LevelControl.Instance.Level as GameLevelColorWar)?.GetInitHp() ?? 0;
        var red = data.Camp == Camp.Red;
        infoComp.skeletonPeter.SceneObject.SetActive(red);
        infoComp.skeletonBob.SceneObject.SetActive(!red);
        _skeleton = red ? infoComp.skeletonPeter : infoComp.skeletonBob;
        _skeleton.Init();
    }

    public virtual void OnHit(int damage)
    {
        ReduceHp(damage);
        PlayAnim(HitAnim, loop: false);
        if (LevelControl.Instance.Level is not { } level) return;

        var ballSfx = CharacterData.Camp == Camp.Red ? TableConst.ColorWarRedBallHitSfxId : TableConst.ColorWarBlueBallHitSfxId;
        level.LevelSfx.PlaySceneUISfx(ballSfx, HitPoint.Position, isUIWorldPos: true);
        level.LevelSfx.PlaySceneUISfx(TableConst.ColorWarHpBarHitSfxId, infoComp.barHitPos.Position, isUIWorldPos: true);
        if (IsPlayer) level.LevelSfx.PlaySceneUISfx(TableConst.ColorWarHitScreenSfxId, Vector3.Zero, isUIWorldPos: true);
    }

    public virtual void Clear()
    {
        KillSequences();
        _sequenceMap?.Clear();
    }

    public virtual void Show()
    {
        _barDelayTimer?.Kill();
        _barAniSeq?.Kill();
        infoComp.t2dHp.Text = $"{Hp}";
        RefreshCharacter();
        PlayAnim(IdleAnim, loop: true);
        _lastAniProgress = infoComp.aniHpBar.FillAmount = infoComp.realHpBar.FillAmount = Progress;
    }

    /// <summary>The face and the name.</summary>
    public abstract void RefreshCharacter();

    /// <summary>Plays the figure's animation of that name for its side of the screen, and goes back to idle after a single one.</summary>
    public void PlayAnim(string name, bool loop)
    {
        if (_skeleton == null) return;

        var fullName = name + (IsPlayer ? "_Left" : "_Right");
        if (_skeleton.CurAniName == fullName) return;

        _skeleton.Play(fullName, loop, isReset: true);
        if (loop) return;

        _resetIdleTimer?.Kill();
        _resetIdleTimer = _sequenceMap!.AddSequence().At(_skeleton.GetAnimationDurationByStr(fullName), () => PlayAnim(IdleAnim, loop: true));
    }

    /// <summary>The name of the animation that the figure plays now.</summary>
    public string CurrentAnim => _skeleton?.CurAniName ?? "";

    float Progress => maxHp <= 0 ? 0 : Math.Clamp(Hp / (float)maxHp, 0, 1);

    void ReduceHp(int value)
    {
        if (Hp <= 0) return;

        Hp -= value;
        GameEventManager.SendEvent(GameEventType.LevelColorWarCharacterHpChanged, new LevelColorWarCharacterHpChangedArgs { Character = this });
        infoComp.t2dHp.Text = $"{Hp}";
        _barDelayTimer?.Kill();
        _barDelayTimer = _sequenceMap!.AddSequence().At(BarDelay, PlayBarAnim);
        infoComp.realHpBar.FillAmount = Progress;
        GameEventManager.SendEvent(GameEventType.CheckGameCond);
    }

    void PlayBarAnim()
    {
        _barAniSeq?.Kill();
        var bar = infoComp.aniHpBar;
        var progress = Progress;
        var seconds = Math.Abs(_lastAniProgress - progress) * DataHelper.GetGlobalConfig_float(GlobalConfigKey.HpBarAniSpeed);
        var animation = Tween.To(() => bar.FillAmount, fill => bar.FillAmount = fill, progress, seconds).Eased(Ease.Linear);
        _sequenceMap!.AddTweener(animation);
        _barAniSeq = animation;
        _lastAniProgress = progress;
    }

    void KillSequences()
    {
        _resetIdleTimer?.Kill();
        _barDelayTimer?.Kill();
        _barAniSeq?.Kill();
        (_resetIdleTimer, _barDelayTimer, _barAniSeq) = (null, null, null);
    }

    /// <summary>The fighter's side of the match: its camp, who plays it and, for the opponent, its row of the opponents' table.</summary>
    public sealed record Data(Camp Camp, CharacterType Type, int? NpcConfigId = null);
}
