using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Widgets;
using static Quillary.Game.Activities.BoatRace.ActivityBoat;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>
/// One lane of the race window: a duck with its name, face and steps, the wake behind it, and the medal of its
/// position or the cup of its place. The duck stands where the player last saw it and swims on to its step now; its
/// clips and timings are part of the race, since the window decides the race only once the swim is over.
/// </summary>
public sealed class ActivityBoatPlayer : Component
{
    public const string Idle = "Idle", Lose = "Lose", LoseIdle = "Lose_Idle";
    public const string SwimStart = "Swim_Star", SwimStartSpeedUp = "Swim_Star_SpeedUp", SwimIdle = "Swim_Idle", SwimSpeedUp = "Swim_SpeedUp", SwimStop = "Swim_Stop";
    public const string MedalBorn = "DuckRaceMedal_Born", MedalDisappear = "DuckRaceMedal_Disappear", CupShow = "DuckRaceCup_Show";
    public const string PlayerSkin = "player", NpcSkin = "npc";

    /// <summary>How far the lane's duck and name slide in from the left at the race's opening.</summary>
    public const float BeginSlide = 460;

    const float BeginSeconds = 1.67f;

    public static bool IsPlayingLoseSound;

    public static readonly string[] MedalImageList = ["Activity_icon_Ranking01", "Activity_icon_Ranking02", "Activity_icon_Ranking03"];
    public static readonly string[] CupImageList = ["Activity_icon_Trophies01", "Activity_icon_Trophies02", "Activity_icon_Trophie03"];

    public Transform playerInfoRoot = null!;
    public Transform duckRoot = null!;
    public Transform initPosRoot = null!;
    public Transform infoAnchor = null!;
    public AvatarInfoComp avatarInfo = null!;
    public Transform rtProgress = null!;
    public List<SceneObject> npcObjects = [];
    public List<SceneObject> playerObjects = [];

    /// <summary>A rival's name, the player's name, and either of them with the crown of a paying player.</summary>
    public List<Label> nameTexts = [];

    /// <summary>A rival's steps and the player's.</summary>
    public List<Label> levelTexts = [];

    /// <summary>A rival's wake and the player's.</summary>
    public List<SceneObject> progressBars = [];

    public CSkeletonPlayer duckSkeleton = null!;
    public SceneObject swimEffect = null!;
    public Animator medalAnimator = null!;
    public ImageLoadSpriteComp medalImage = null!;
    public Animator cupAnimator = null!;
    public ImageLoadSpriteComp cupImage = null!;

    CharacterData? _data;
    Transform? _target;
    Transform? _finalPoint;
    TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();

    public CharacterData? Data => _data;

    static ActivityBoat? Race => ActivityMgr.GetActivityBoatInstance();

    static int MaxLevelNum => ActivityBoatMaxLevelNum;

    int CurrentStep => _data != null && Race is { } race ? race.GetCharacterNewProgress(_data.Index) : 0;

    public void Show(CharacterData data, Transform target, Transform finalPoint)
    {
        NewSequenceMap();
        (_data, _target, _finalPoint) = (data, target, finalPoint);
        Refresh();
    }

    /// <summary>Forgets the lane's running tweens and starts a new set.</summary>
    public void NewSequenceMap()
    {
        _sequenceMap.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    }

    public void SetPoints(CharacterData data, Transform target, Transform finalPoint) => (_data, _target, _finalPoint) = (data, target, finalPoint);

    public void Refresh()
    {
        if (_data == null || Race is not { } race) return;

        duckSkeleton.Init();
        PlaceDuck(GetPlayerPos(_data.OldProgress, true));
        swimEffect.SetActive(false);
        duckSkeleton.Play(Idle, loop: true);
        CheckLose(race);

        var steps = race.IsCurrentGameEndInShow ? _data.OldProgress : CurrentStep;
        foreach (var text in levelTexts) text.SetPlainText($"{steps}/{MaxLevelNum}");

        var isPlayer = _data.Type == CharacterType.Player;
        foreach (var item in playerObjects) item.SetActive(isPlayer);
        foreach (var item in npcObjects) item.SetActive(!isPlayer);
        levelTexts[0].SceneObject.SetActive(!isPlayer);
        levelTexts[1].SceneObject.SetActive(isPlayer);
        progressBars[0].SetActive(!isPlayer);
        progressBars[1].SetActive(isPlayer);
        SetSkin(isPlayer ? PlayerSkin : NpcSkin);
        RefreshHead(isPlayer);
        UpdateProgress();
        RefreshMedalsAndCups();
    }

    /// <summary>Swims the duck from where it stands to its step now, and answers the seconds until it arrives; 0 when it does not move.</summary>
    public float PlayMoveAnim()
    {
        if (_data == null || Race is not { } race) return 0;
        var step = CurrentStep;
        if (step == _data.OldProgress) return 0;

        var finishing = step >= MaxLevelNum;
        var (first, loop, start, speed) = finishing ? (SwimStartSpeedUp, SwimSpeedUp, 0.5f, 5f) : (SwimStart, SwimIdle, 0.67f, 3f);
        var targetX = GetPlayerPos(step, true);
        var distance = MathF.Abs(targetX - duckRoot.LocalPosition.X);
        var seconds = distance / speed / 100;
        var place = race.GetRank(_data.Index);

        swimEffect.SetActive(true);
        duckSkeleton.Play(first, loop: false);
        var move = duckRoot.LocalMoveXTo(targetX, seconds).Eased(finishing ? Ease.OutSine : Ease.Linear).OnUpdate(UpdateProgress);
        var sequence = _sequenceMap.AddSequence().OwnedBy(this)
            .At(start, () => duckSkeleton.Play(loop, loop: true))
            .At(start, move)
            .At(start + seconds, () =>
            {
                swimEffect.SetActive(false);
                duckSkeleton.Play(SwimStop, loop: false);
            })
            .At(start + seconds + 1, () => duckSkeleton.Play(Idle, loop: true));
        if (place != 0) sequence.At(start + seconds * 0.9f, () => ShowCup(place));
        return start + seconds;
    }

    /// <summary>Puts the duck at the start, out of sight to the left with its name, before the race's opening.</summary>
    public void SetPosBeforePlayingBeginAnim()
    {
        PlaceDuck(GetPlayerPos(0, true));
        playerInfoRoot.LocalPosition -= new Vector3(BeginSlide, 0, 0);
        duckRoot.LocalPosition -= new Vector3(BeginSlide, 0, 0);
        UpdateProgress();
        medalAnimator.SceneObject.SetActive(false);
    }

    /// <summary>Slides the duck and its name in from the left, swimming, and has it stop at the start.</summary>
    public void PlayBeginAnim()
    {
        RefreshMedalsAndCups();
        medalAnimator.Play(MedalBorn, 0);
        duckSkeleton.Play(SwimIdle, loop: true);
        _sequenceMap.AddSequence().OwnedBy(this)
            .At(0, playerInfoRoot.LocalMoveXTo(playerInfoRoot.LocalPosition.X + BeginSlide, BeginSeconds).Eased(Ease.Linear))
            .At(0, duckRoot.LocalMoveXTo(duckRoot.LocalPosition.X + BeginSlide, BeginSeconds).Eased(Ease.Linear).OnUpdate(UpdateProgress))
            .At(BeginSeconds, () => duckSkeleton.Play(SwimStop, loop: false))
            .At(BeginSeconds + 1, () => duckSkeleton.Play(Idle, loop: true));
    }

    /// <summary>Where a duck at <paramref name="progress"/> steps stands; one that has finished stops beyond the line.</summary>
    public float GetPlayerPos(int progress, bool needCheckFinalPoint)
    {
        if (progress >= MaxLevelNum && needCheckFinalPoint && _finalPoint != null) return LocalX(_finalPoint);
        return initPosRoot.LocalPosition.X + progress * GetMoveUnit();
    }

    public float GetMoveUnit() => MaxLevelNum > 0 && _target != null ? (LocalX(_target) - initPosRoot.LocalPosition.X) / MaxLevelNum : 0;

    /// <summary>The wake reaches from the name to the duck.</summary>
    public void UpdateProgress()
    {
        var anchor = Transform.InverseTransformPoint(infoAnchor.Position).X;
        rtProgress.Width = MathF.Max(0, duckRoot.LocalPosition.X - anchor);
    }

    /// <summary>The cup of a place won and seen, or else the medal of the duck's position by step.</summary>
    public void RefreshMedalsAndCups()
    {
        if (_data == null || Race is not { } race) return;
        var place = race.GetRank(_data.Index);
        var position = race.GetProgressRank(_data.Index, useRealRank: false);
        if (place != 0 && _data.OldProgress == CurrentStep)
        {
            medalAnimator.SceneObject.SetActive(false);
            cupAnimator.SceneObject.SetActive(true);
            cupImage.LoadImage(CupImageList[place - 1]);
        }
        else if (position != 0)
        {
            medalAnimator.SceneObject.SetActive(true);
            medalImage.LoadImage(MedalImageList[(place != 0 ? place : position) - 1]);
            cupAnimator.SceneObject.SetActive(false);
        }
        else
        {
            medalAnimator.SceneObject.SetActive(false);
            cupAnimator.SceneObject.SetActive(false);
        }
    }

    public void SetSkin(string name)
    {
        if (duckSkeleton.UIAnimPlayer is null) return;
        duckSkeleton.SetSkin(name);
        duckSkeleton.SetToSetupPose();
    }

    public void Clear() => _sequenceMap.Clear();

    protected override void OnDestroy() => Clear();

    void PlaceDuck(float x)
    {
        duckRoot.LocalPosition = new Vector3(x, initPosRoot.LocalPosition.Y, 0);
        playerInfoRoot.LocalPosition = playerInfoRoot.LocalPosition with { X = 0 };
    }

    float LocalX(Transform point) => Transform.InverseTransformPoint(point.Position).X;

    void CheckLose(ActivityBoat race)
    {
        if (!race.IsCurrentGameEndInShow || race.GetActivityState != ActivityState.GameRunning || race.GetRank(_data!.Index) != 0) return;

        duckSkeleton.Play(Lose, loop: false);
        _sequenceMap.AddSequence().OwnedBy(this).At(1.5f, () =>
        {
            duckSkeleton.Play(LoseIdle, loop: true);
            if (IsPlayingLoseSound) return;
            IsPlayingLoseSound = true;
            SoundManager.Instance.PlaySound2D("duck_lose");
        });
    }

    void RefreshHead(bool isPlayer)
    {
        if (isPlayer)
        {
            avatarInfo.SetAvatar(UserData.Instance.GetUserAvatarConfig());
            var vip = BattlePassManager.InstanceNotAutoCreate?.BattlePassInVip() == true;
            foreach (var text in nameTexts) text.SetPlainText(UserData.Instance.GetUserName());
            ShowName(vip ? 2 : 1);
            return;
        }

        var info = TableHelper.Configs.TbNpcInfo.GetOrDefault(_data!.NpcInfoConfigId);
        avatarInfo.SetAvatar(info?.HeadInfo_Ref);
        foreach (var text in nameTexts) text.SetPlainText(info?.Name ?? "");
        ShowName(info?.IsVip == 1 ? 2 : 0);
    }

    void ShowName(int shown)
    {
        for (var i = 0; i < nameTexts.Count; i++) nameTexts[i].SceneObject.SetActive(i == shown);
    }

    void ShowCup(int place)
    {
        SoundManager.Instance.PlaySound2D("achievement_fly");
        medalAnimator.Play(MedalDisappear, 0);
        cupAnimator.SceneObject.SetActive(true);
        cupImage.LoadImage(CupImageList[place - 1]);
        cupAnimator.Play(CupShow, 0);
        _sequenceMap.AddSequence().OwnedBy(this).At(0.5f, () => medalAnimator.SceneObject.SetActive(false));
    }
}
