using Quillary.Framework.Pools;
using Quillary.Framework.Sound;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Widgets;
using Quillary.Game.Widgets;
using static Quillary.Game.Level.Hud.LevelPointStarItem;

namespace Quillary.Game.Activities.Collection;

/// <summary>
/// The HUD's counter of the collection event's goods. A tapped good is counted by the level at once, and flies here;
/// the counter shows one more as each lands, so that what it shows catches up with the level's count.
/// </summary>
public sealed class LevelUICollectItemComp : LevelDynamicUIComp
{
    public const string IdleClip = "Idle", HitClip = "Hit";

    /// <summary>A good that starts this far to one side of the counter, in UI world units, swings out on that side.</summary>
    const float SideDistance = 2;

    public Image icon = null!;
    public Label t2dNum = null!;

    /// <summary>The tallest the good's picture may stand in the counter.</summary>
    public float maxTopHeight = 85;

    public Animator animator = null!;

    /// <summary>Where flying goods land.</summary>
    public Transform targetPos = null!;

    public Transform trCollectItemAnimRoot = null!;

    /// <summary>A hidden <see cref="LevelCollectAnimItem"/>, copied from the pool for each flight.</summary>
    public SceneObject collectItemTemplate = null!;

    public Transform collectItemControlLeftPoint = null!;
    public Transform collectItemControlRightPoint = null!;

    readonly List<LevelCollectAnimItem> collectAnimItems = [];

    public int curShowCollectItems { get; private set; }

    public int itemId { get; private set; }

    public IReadOnlyList<LevelCollectAnimItem> CollectAnimItems => collectAnimItems;

    public override void Init()
    {
        base.Init();
        collectItemTemplate.SetActive(false);
    }

    public override void Clear()
    {
        base.Clear();
        ClearCollectItems();
    }

    public override void RegisterEvent() { }

    public override void DeleteEvent() { }

    public override bool CanShow() => CollectItemMgr.Instance.CanCollectItemInLevel();

    public override void Show()
    {
        if (CollectItemMgr.Instance.GetCurrentCollectItem() is not { } good) return;

        itemId = good;
        animator.Play(IdleClip);
        curShowCollectItems = Level.LevelInfo.CollectItemNum;
        RefreshCollectItemNum();

        var picture = icon.GetOrAddComponent<ImageLoadSpriteComp>();
        picture.LoadImage(CollectItemMgr.Instance.GetCurrentCollectItemIconPath());
        picture.SetNativeSize();
        var height = icon.Transform.Height;
        icon.Transform.LocalScale = new(height > maxTopHeight ? maxTopHeight / height : 1);
    }

    /// <summary>Flies a tapped good from <paramref name="initPos"/>, a point of the board, to the counter.</summary>
    public void PlayCollectItem(ContainerItemBase itemBase, Vector3 initPos, Action? onComplete)
    {
        if (Level.LevelInfo.GetComboConfig() is { Audio.Length: > 0 } combo) SoundManager.Instance.PlaySound2D(combo.Audio);

        var flying = ObjPool.Instance.Pop<LevelCollectAnimItem>(collectItemTemplate, trCollectItemAnimRoot)!;
        flying.goTrail.SetActive(false);
        flying.SceneObject.SetActive(true);
        flying.Transform.LocalPosition = StaticTool.World2UIAnchorPos(initPos, trCollectItemAnimRoot).WithZ();
        collectAnimItems.Add(flying);

        var (direction, control) = (flying.Transform.Position.X - targetPos.Position.X) switch
        {
            <= -SideDistance => (Direction.Left, collectItemControlLeftPoint),
            >= SideDistance => (Direction.Right, collectItemControlRightPoint),
            _ => (Direction.Middle, targetPos),
        };

        flying.goTrail.SetActive(true);
        flying.SetCompleteCallback(() =>
        {
            onComplete?.Invoke();
            collectAnimItems.Remove(flying);
            ObjPool.Instance.Push(flying.SceneObject);
            curShowCollectItems++;
            RefreshCollectItemNum();
            PlayHitAnim();
        });
        flying.Show(itemBase, control.Position, targetPos.Position, direction);

        var burst = Level.LevelSfx.PlaySceneUISfx(TableConst.CollectItemClickSfxId, itemBase.GetIconPos());
        burst?.SetSortingOrder(GameConst.SceneLayerName, flying.canvas.SortingOrder + 5);
    }

    public void PlayHitAnim()
    {
        Level.LevelSfx.PlaySceneUISfx(TableConst.CollectItemHitSfxId, Transform.Position, isUIWorldPos: true);
        animator.Play(HitClip);
    }

    public void RefreshCollectItemNum() => t2dNum.Text = curShowCollectItems.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows one more without a flight.</summary>
    public void AddShowNum()
    {
        curShowCollectItems++;
        RefreshCollectItemNum();
    }

    // The pool outlives the window, and through its goods would keep all of it in memory.
    protected override void OnDestroy() => ObjPool.Instance.Clear(collectItemTemplate);

    public void ClearCollectItems()
    {
        foreach (var flying in collectAnimItems) flying.Clear();
        collectAnimItems.Clear();
    }
}
