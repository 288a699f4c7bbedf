using Quillary.Framework.Events;
using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.Pointers;

namespace Quillary.Framework.Widgets.Guides;

/// <summary>
/// Dims the screen but for a hole that follows a target, and sends GUIDE_CLICK_MASK_ for each tap.
/// It is stretched over the whole canvas.
/// </summary>
public sealed class GuideMask : MeshGraphic, IHitFilter
{
    /// <summary>When off, taps in the hole reach the target too.</summary>
    public bool rayStop = true;

    /// <summary>When off, every tap is reported as a miss.</summary>
    public bool sendClickMessage = true;

    /// <summary>Draws <see cref="Texture"/> nine-sliced around the hole: white where it dims, clear where it does not.</summary>
    public bool allowSliced;

    /// <summary>The slice borders (left, top, right, bottom) in units of <see cref="texSize"/>.</summary>
    public Vector4 slicedPara;

    /// <summary>The size that the texture was drawn at; its size in pixels unless set.</summary>
    public Vector2 texSize;

    /// <summary>How much of the borders lies inside the target's box: 0 none, 1 all.</summary>
    public float paddingOffsetRatio;

    Transform? _targetItem;
    Rect _maskRect;
    Sprite? rim;
    int enabledInFrame;
    bool _haveRecordDown;
    Action<bool>? _pointDownAct;

    public Texture? Texture
    {
        get;
        set
        {
            (field, rim) = (value, null);
            MarkDirty();
        }
    }

    /// <summary>The hole, on the root canvas; empty while the target is missing or inactive.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Whether the pointer was last seen on the target.</summary>
    public bool IsRaycastTarget { get; private set; }

    bool HasActiveTarget => _targetItem is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };

    Sprite? Rim => allowSliced && Texture is not null && Bounds != default
        ? rim ??= new Sprite(Texture)
        {
            Border = new(slicedPara.X, slicedPara.Y, slicedPara.Z, slicedPara.W),
            Density = texSize.X > 0 ? Texture.Width / texSize.X : 1,
        }
        : null;

    /// <summary>The hole with its rim.</summary>
    Rect Opening
    {
        get
        {
            if (Rim is null) return Bounds;
            var outward = slicedPara * (MathF.Max(paddingOffsetRatio, 0) - 1);
            return Bounds.Shrink(new Insets(outward.X, outward.Y, outward.Z, outward.W));
        }
    }

    /// <param name="pointDownAct">Told of each press, and whether it was on the target.</param>
    public void Init(Action<bool>? pointDownAct = null)
    {
        _maskRect = Rect.Around(Vector2.Zero, StaticTool.GetUICanvasSize());
        (_haveRecordDown, _pointDownAct) = (false, pointDownAct);
    }

    public void SetTarget(Transform? rectTransform)
    {
        (IsRaycastTarget, _targetItem) = (false, rectTransform);
        MarkDirty();
        RefreshView();
    }

    public void RefreshView()
    {
        var hole = HasActiveTarget ? StaticTool.GetUIBounds_Self(_targetItem) : default;
        if (hole == Bounds) return;
        Bounds = hole;
        MarkDirty();
    }

    /// <summary>Whether the mask takes a touch at this point. With nothing to aim at, any point counts as on target.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPos, Camera camera)
    {
        var hasHole = IsActiveAndEnabled && HasActiveTarget;
        IsRaycastTarget = !hasHole || HitTest.Contains(_targetItem!, screenPos, camera);
        return !hasHole || !IsRaycastTarget || rayStop;
    }

    bool IHitFilter.Catches(Vector2 screenPoint, Camera camera) => IsRaycastLocationValid(screenPoint, camera);

    protected override void BuildMesh(Mesh mesh)
    {
        if (_targetItem is null) return;
        var hole = Opening;
        var outer = _maskRect.Union(hole);
        mesh.AddRect(Rect.Between(outer.Min, new(outer.XMax, hole.YMin)), Color);
        mesh.AddRect(Rect.Between(new(outer.XMin, hole.YMax), outer.Max), Color);
        mesh.AddRect(Rect.Between(new(outer.XMin, hole.YMin), new(hole.XMin, hole.YMax)), Color);
        mesh.AddRect(Rect.Between(new(hole.XMax, hole.YMin), new(outer.XMax, hole.YMax)), Color);
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Rim is { } sprite) painter.DrawSliced(sprite, Opening, Color);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        enabledInFrame = FrameTime.Count;
    }

    protected override void OnDisable() => _haveRecordDown = false;

    protected override void OnUpdate()
    {
        // The press that opened the guide is not an answer to it.
        if (CInput.GetMouseButtonDown() && FrameTime.Count > enabledInFrame) Press();
        if (!_haveRecordDown || !CInput.GetMouseButtonUp()) return;
        _haveRecordDown = !sendClickMessage;
        AppEventManager.SendEvent(AppEventType.GUIDE_CLICK_MASK_, sendClickMessage && IsRaycastTarget);
    }

    // Late, so that the hole keeps up with a target that is tweened.
    protected override void OnLateUpdate() => RefreshView();

    void Press()
    {
        // A graphic above the mask ends the hit test before the mask is asked.
        if (StaticTool.GetUicCamera() is { } camera) IsRaycastLocationValid(CInput.mousePosition.XY(), camera);
        _haveRecordDown = true;
        _pointDownAct?.Invoke(IsRaycastTarget);
    }
}
