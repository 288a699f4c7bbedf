using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Pools;
using Quillary.Framework.Sound;
using Quillary.Game.Meta.Profile;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// One player's face on an island of the rush, pooled by the race window. It pops up as the run starts, and leaps
/// along a curve to the next island, or tumbles into the water, in a tween it owns.
/// </summary>
public sealed class PlayerAvator_Rush : Component, IObjPoolItem
{
    public const string EnterState = "AvatarEnter", JumpSuccessState = "AvatarJumpSuccess", JumpFailState = "AvatarJumpFail", IdleState = "AvatarIdle";
    public const string JumpSound = "rush_forward";

    /// <summary>The frame of the player's face: the golden one for the second avatar frame, the plain one otherwise.</summary>
    public const string GoldFrame = "popup_icon_avatar04", PlainFrame = "popup_icon_avatar05", SecondAvatarFrame = "avatar_frame_2";

    public float time_suc = 0.75f;
    public float time_fail = 0.75f;
    public Animator animator = null!;
    public AvatarInfoComp avatarInfo = null!;

    /// <summary>The player's own mark: a ring and an arrow over the face.</summary>
    public SceneObject? playerMark;

    public Curve? curve_success;
    public Curve? curve_failed;

    [Transient] int _parentId;
    [Transient] Tween? _tween;

    /// <summary>The opponent shown; none for the player.</summary>
    public CharacterData_Rush? recordData { get; private set; }

    public bool IsPlayer => recordData == null;

    public bool IsJumping => _tween is { IsActive: true, IsComplete: false };

    public void SetData_Player(bool resetScale)
    {
        recordData = null;
        var config = UserData.Instance.GetUserAvatarConfig();
        avatarInfo.ReleaseImage();
        if (config != null) avatarInfo.SetAvatar(config.Icon);
        avatarInfo.SetFrame(config?.Frame == SecondAvatarFrame ? GoldFrame : PlainFrame);
        playerMark?.SetActive(true);
        Reset(resetScale);
    }

    public void SetData_Npc(CharacterData_Rush record, bool resetScale)
    {
        recordData = record;
        var rows = TableHelper.Configs.TbNpcInfo;
        var info = rows.DataList.Count > 0 ? rows.GetOrDefault(record.TbNpcIndex % rows.DataList.Count + 1) : null;
        avatarInfo.SetAvatar(info?.HeadInfo_Ref);
        playerMark?.SetActive(false);
        Reset(resetScale);
    }

    public void PlayAnimation_Enter() => animator.Play(EnterState);

    /// <summary>Leaps along the curve to the next island, reporting its progress from 0 to 1.</summary>
    public void PlayAnimation_JumpSuccess(BaseCurveUI curve, Action? done, Action<float>? progress)
    {
        KillAllAnimation();
        animator.Play(JumpSuccessState);
        _tween = Tween.Value(0, 1, time_suc, share =>
        {
            Transform.Position = curve.GetPoint(share);
            progress?.Invoke(share);
        }).Eased(curve_success).OwnedBy(this).OnComplete(done);
        SoundManager.Instance.PlaySound2D(JumpSound);
    }

    /// <summary>Tumbles along the curve into the water.</summary>
    public void PlayAnimation_JumpFail(BaseCurveUI curve, Action? done)
    {
        KillAllAnimation();
        animator.Play(JumpFailState);
        _tween = Tween.Value(0, 1, time_fail, share => Transform.Position = curve.GetPoint(share)).Eased(curve_failed).OwnedBy(this).OnComplete(done);
        SoundManager.Instance.PlaySound2D(JumpSound);
    }

    public void KillAllAnimation()
    {
        _tween?.Kill();
        _tween = null;
    }

    public void OnPop() => SceneObject.SetActive(true);

    public void OnPush()
    {
        KillAllAnimation();
        avatarInfo.ReleaseImage();
        recordData = null;
        SceneObject.SetActive(false);
    }

    public SceneObject GetSceneObject() => SceneObject;

    public int ParentInstanceID() => _parentId;

    public void SetParentInstanceID(int id) => _parentId = id;

    void Reset(bool resetScale)
    {
        KillAllAnimation();
        if (resetScale) Transform.LocalScale = Vector3.One;
        animator.Play(IdleState);
    }
}
