using Quillary.Framework.Packages;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Hud.Guides;

/// <summary>A finger that drags the picture of a good from one place on the board to another, over and over.</summary>
public sealed class LevelGuideDragFinger : Component
{
    const float RippleTime = 0.32f;
    const float DragSeconds = 0.8f;
    const float RestSeconds = 0.4f;

    public Animator animatorFinger = null!;
    public SceneObject clickEffect = null!;

    /// <summary>Carries the finger.</summary>
    public Transform moveItem2D = null!;

    /// <summary>Carries the good's picture, which is measured in the board's units.</summary>
    public Transform moveItem3D = null!;

    public SceneObject moveSprite = null!;
    public SpriteRenderer itemIcon = null!;
    public SpriteRenderer itemMask = null!;

    TweenSequenceMap? _sequenceMap;
    Vector3 _initPos;
    Vector3 _targetPos;

    /// <summary>The positions are those of the good's foot, on the board.</summary>
    public void Show(int itemId, Vector3 initPos, Vector3 targetPos)
    {
        Clear();
        itemIcon.Sprite = itemMask.Sprite = ResourceManager.Instance.LoadSync<Sprite>(TableHelper.Configs.TbContainerItem[itemId].SpritePath);
        (_initPos, _targetPos) = (initPos, targetPos);

        // Each layout has its own camera size, and the picture must be as large as the good that it stands for.
        moveItem3D.LocalScale = new(Vector3.Distance(OnCanvas(Vector3.Zero), OnCanvas(Vector3.UnitY)));
        Carry(0);
        clickEffect.Transform.LocalPosition = moveItem2D.LocalPosition;
        clickEffect.Transform.LocalScale = new(DataHelper.GetCanvasRatio().Y);
        PlayDragAnim();
    }

    public void PlayDragAnim()
    {
        Press();
        var pressSeconds = StaticTool.GetAnimationTime(animatorFinger);
        _sequenceMap ??= TweenSequenceMap.CreateSequenceMap();
        _sequenceMap.AddSequence()
            .At(0, Press)
            .At(RippleTime, () => clickEffect.SetActive(true))
            .At(pressSeconds, Lift)
            .At(pressSeconds, Tween.Value(0f, 1f, DragSeconds, Carry).Eased(Ease.Linear))
            .Then(() => PlayAnim("pointerUp"))
            .ThenWait(RestSeconds)
            .Looped(-1)
            .Unscaled();
    }

    public void PlayAnim(string name) => animatorFinger.Play(name);

    public Vector2 GetIconSize() => itemIcon.Size;

    public void Clear()
    {
        _sequenceMap?.Clear();
        if (itemIcon.Sprite is { } sprite) ResourceManager.Instance.Release_Asset(sprite);
        itemIcon.Sprite = itemMask.Sprite = null;
    }

    void Press()
    {
        clickEffect.SetActive(false);
        moveSprite.SetActive(false);
        Carry(0);
        PlayAnim("click");
    }

    void Lift()
    {
        moveSprite.SetActive(true);
        PlayAnim("onDrag");
    }

    void Carry(float share)
    {
        var foot = Vector3.Lerp(_initPos, _targetPos, share);
        moveItem3D.LocalPosition = OnCanvas(foot);
        moveItem2D.LocalPosition = OnCanvas(foot + new Vector3(0, GetIconSize().Y / 2, 0));
    }

    Vector3 OnCanvas(Vector3 boardPoint) => StaticTool.World2UIAnchorPos(boardPoint, Transform).WithZ();
}
