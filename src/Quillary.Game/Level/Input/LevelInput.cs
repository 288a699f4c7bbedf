using Quillary.Game.Ads;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Input;

/// <summary>Turns one pointer into moves: picking, dragging and dropping a good, and tapping a locked shelf.</summary>
public sealed class LevelInput
{
    public const CheckMode BoardCheckMode = CheckMode.Collider2D;
    public const int InterpolationCount = 5;

    readonly int _eid = Eid++;
    CanvasInputSystem _inputSystem = null!;
    int? _pointerId;
    ContainerItemBase? _curSelectItem;
    Vector2 _lastDragPos;

    public enum CheckMode
    {
        Raycast,
        Raycast2D,
        Collider,
        Collider2D,
    }

    /// <summary>The number of inputs made so far.</summary>
    public static int Eid { get; private set; }

    public GameLevel Level { get; private set; } = null!;

    public void Init(CanvasInputSystem inputSystem)
    {
        Level = LevelControl.Instance.Level!;
        _inputSystem = inputSystem;
        _inputSystem.Init();
        _inputSystem.PointerDown += OnPointerDown;
        _inputSystem.PointerBeginDrag += OnPointerBeginDrag;
        _inputSystem.PointerOnDrag += OnPointerOnDrag;
        _inputSystem.PointerEndDrag += OnPointerEndDrag;
        _inputSystem.PointerUp += OnPointerUp;
        _pointerId = null;
        _curSelectItem = null;
        RegisterEvent();
        Pointer.MultiTouchEnabled = false;
    }

    public void RegisterEvent()
    {
        CAppStateCtrl.onPauseGame += OnAppPause;
        GameEventManager.RegistEvent(GameEventType.LevelPause, OnPause);
        GameEventManager.RegistEvent(GameEventType.PlayerUseSkill, OnUseSkill);
    }

    public void RemoveEvent()
    {
        CAppStateCtrl.onPauseGame -= OnAppPause;
        GameEventManager.DeleteEvent(GameEventType.LevelPause, OnPause);
        GameEventManager.DeleteEvent(GameEventType.PlayerUseSkill, OnUseSkill);
    }

    public void Clear()
    {
        RemoveEvent();
        _inputSystem.PointerDown -= OnPointerDown;
        _inputSystem.PointerBeginDrag -= OnPointerBeginDrag;
        _inputSystem.PointerOnDrag -= OnPointerOnDrag;
        _inputSystem.PointerEndDrag -= OnPointerEndDrag;
        _inputSystem.PointerUp -= OnPointerUp;
        Pointer.MultiTouchEnabled = true;
    }

    /// <summary>Ends a drag whose good was cleared out of the player's hand, or whose level no longer takes touches.</summary>
    public void Update()
    {
        if (_curSelectItem != null && (!IsHolding || !Level.CanTouch())) StopCurSelectItem(null);
    }

    public override string ToString() => $"{nameof(LevelInput)} {_eid}";

    bool IsHolding => _curSelectItem?.CurState == ContainerItemBase.State.Move;

    void OnPause(object? args) => StopCurSelectItem(null);

    void OnUseSkill(object? args) => StopCurSelectItem(null);

    void OnAppPause()
    {
        LogHelper.LogInfo("OnAppPause");
        StopCurSelectItem(null);
    }

    void OnPointerDown(object? sender, PointerEventArgs pointer)
    {
        if (!CanTouch(pointer)) return;

        // A release can get lost outside the window; the good from that drag must not be left hanging.
        if (_curSelectItem != null) StopCurSelectItem(null);

        if (PointInSight(pointer) is not { } point) return;
        if (OverlapCheckTile2D(point) is { } good)
        {
            good.OnClick(point);
            if (good.ItemType is ContainerItemType.Normal or ContainerItemType.Skill) _curSelectItem = good;
        }

        CheckContainer(point);
    }

    void OnPointerBeginDrag(object? sender, PointerEventArgs pointer)
    {
        if (!CanTouch(pointer)) return;
        _lastDragPos = pointer.WorldPosition.XY();
        _curSelectItem?.UpdateTargetPos(_lastDragPos);
    }

    void OnPointerOnDrag(object? sender, PointerEventArgs pointer)
    {
        if (!CanTouch(pointer)) return;
        var point = pointer.WorldPosition.XY();
        for (var step = 1; step <= InterpolationCount; step++)
        {
            _curSelectItem?.UpdateTargetPos(Vector2.Lerp(_lastDragPos, point, (float)step / InterpolationCount));
        }

        _lastDragPos = point;
    }

    void OnPointerEndDrag(object? sender, PointerEventArgs pointer) => OnPointerUp(sender, pointer);

    void OnPointerUp(object? sender, PointerEventArgs pointer)
    {
        if (CanTouch(pointer)) StopCurSelectItem(PointInSight(pointer));
    }

    bool CanTouch(PointerEventArgs pointer)
    {
        if (!CheckMultipleTouch(pointer)) return false;
        if (Level.CanTouch()) return true;
        _pointerId = null;
        return false;
    }

    /// <summary>Whether this is the pointer being followed. The first to come is.</summary>
    bool CheckMultipleTouch(PointerEventArgs pointer) => (_pointerId ??= pointer.EventData.PointerId) == pointer.EventData.PointerId;

    /// <summary>A shelf that the player cannot see can be neither taken from nor dropped on.</summary>
    Vector2? PointInSight(PointerEventArgs pointer) => pointer.WorldPosition.XY() is var point && Level.Map.IsInSight(point) ? point : null;

    ContainerItemBase? OverlapCheckTile2D(Vector2 point) =>
        Level.Entities.GetCurGroupItems().FirstOrDefault(good => good.Contains(point) && good.CanBeDetectedWhenDrag());

    /// <summary>A tap on a locked shelf offers to open it for an ad.</summary>
    void CheckContainer(Vector2 point)
    {
        if (Level.Entities.Containers.FirstOrDefault(container => container.Contains(point))?.Barrier is not { IsDead: false } barrier) return;
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(StatisticsHelper.Scenes_ShowAd.box, watched =>
        {
            if (watched) barrier.RemoveAllHp();
        });
    }

    /// <summary>Lets go of the good: over a point, or with null back to where it came from.</summary>
    void StopCurSelectItem(Vector2? position)
    {
        _pointerId = null;
        if (_curSelectItem == null) return;
        if (IsHolding) _curSelectItem.StopMoving(position);
        _curSelectItem = null;
        Level.HideMask();
    }
}
