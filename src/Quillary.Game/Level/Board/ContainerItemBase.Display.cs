namespace Quillary.Game.Level.Board;

public abstract partial class ContainerItemBase
{
    const float GrayLift = 0.2f;

    readonly List<Renderer> _renderers = [];
    long? _delayUpdateLayerTimer;

    public int IconInitSortingOrder => GameConst.ContainerItemIconInitLayer;

    public int ShadowInitSortingOrder => GameConst.ContainerItemShadowInitLayer;

    /// <summary>Orders the good by its place: left to right in the front layer, and all other layers behind that.</summary>
    public void UpdateLayer() => ChangeLayerOffset(Slot switch
    {
        { ContainerGroup.GroupIndex: > 0 } => GameConst.ContainerItemSecondGroupLayerOffset,
        { Index: 1 } => GameConst.ContainerItemMidLayerOffset,
        { Index: 2 } => GameConst.ContainerItemRightLayerOffset,
        _ => 0,
    });

    public void RevertLayer() => ChangeLayerOffset(0);

    /// <summary>Offsets count from the base orders; they do not add up.</summary>
    public void ChangeLayerOffset(int offset)
    {
        ClearUpdateLayerTimer();
        SetOrder(viewNode.totalIconRoot, IconInitSortingOrder + offset);
        SetOrder(viewNode.shadowRoot, ShadowInitSortingOrder + offset);
        OnLayerChange();
    }

    public void AddUpdateLayerTimer(int ms)
    {
        ClearUpdateLayerTimer();
        _delayUpdateLayerTimer = LightTimerMgr.Instance.Delay(ms, UpdateLayer);
    }

    public void ClearUpdateLayerTimer()
    {
        if (_delayUpdateLayerTimer is { } timer) LightTimerMgr.Instance.RemoveTimer(timer);
        _delayUpdateLayerTimer = null;
    }

    /// <summary>Stands the good on its slot's anchor and shows it as its layer asks.</summary>
    public void UpdateShowState()
    {
        if (Slot?.ContainerGroup.GetItemRoot(Slot.Index) is not { } anchor)
        {
            LogHelper.LogErrTest($"填充item失败,没有找到posRoot. Container {Container?.Eid} slotIndex {Slot?.Index}");
            return;
        }

        Transform.SetParentIdentity(anchor);
        ShowByLayer();
    }

    public void ShowByLayer()
    {
        switch (Slot?.ContainerGroup.GroupIndex)
        {
            case 0: ShowNormal(); break;
            case 1: ShowGray(); break;
            default: Hide(); break;
        }
    }

    public void ShowNormal()
    {
        Show(gray: false);
        viewNode.icon.Color = Color.White;
    }

    public void ShowGray()
    {
        // What comes next out of a fixed-health container is a surprise.
        if (Slot?.ContainerGroup is { GroupIndex: > 0 } layer && layer.Container.Type() == ContainerType.Fixed)
        {
            Hide();
            return;
        }

        Show(gray: true);
        viewNode.grayIcon.Color = GameConst.GrayItemColor;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateRootPos(float x, float y, float z) => viewNode.moveRoot.LocalPosition = new(x, y, z);

    public void PlayAnim(string name) => animator?.Play(name, 0);

    public void PlayShakeAnim() => PlayAnim("shake");

    /// <summary>Slides down from the second layer and takes on its colours. It cannot be picked meanwhile.</summary>
    public void PlaySwitchAnim(float time)
    {
        ChangeState(State.Removing);
        SequenceMap.AddSequence()
            .At(0, viewNode.moveRoot.LocalMoveYTo(0, time))
            .At(0, viewNode.grayIcon.TintTo(Color.White, time))
            .At(time, () =>
            {
                ShowNormal();
                ChangeState(State.Idle);
            });
    }

    public Vector2 GetIconSize() => viewNode.icon.Sprite is { } sprite
        ? sprite.WorldSize * Transform.LocalScale.XY()
        : new(0, viewNode.centerPoint?.LocalPosition.Y ?? 0);

    /// <summary>The middle of the icon; the good's own position is its foot.</summary>
    public Vector3 GetIconPos() => Transform.Position + new Vector3(0, GetIconSize().Y / 2, 0);

    protected virtual void OnLayerChange() { }

    protected void SetOrder(SceneNode root, int order)
    {
        root.GetComponentsInChildren(includeInactive: true, _renderers);
        foreach (var renderer in _renderers) renderer.SortingOrder = order;
    }

    void Show(bool gray)
    {
        SceneObject.SetActive(true);
        viewNode.totalIconRoot.SceneObject.SetActive(true);
        viewNode.iconRoot.SceneObject.SetActive(!gray);
        viewNode.grayIconRoot.SceneObject.SetActive(gray);
        UpdateRootPos(0, 0, 0);
        if (gray) UpdateRootPos(0, LiftBehind(), 0);
    }

    /// <summary>
    /// How far a good in the layer behind is lifted, so that its top shows over one of its kind in front: as far as the
    /// shelf's inner top edge lets it go, since a good drawn over the shelf's frame would seem to stand before it.
    /// </summary>
    float LiftBehind()
    {
        var (picture, lifted) = (viewNode.grayIcon.Sprite, viewNode.moveRoot.Parent);
        if (Container?.viewNode.ceiling is not { } ceiling || picture is null || lifted is null) return GrayLift;
        var bounds = viewNode.grayIcon.WorldBounds;
        var top = bounds.YMax - picture.ClearAbove / picture.PixelsPerUnit * (bounds.Height / picture.WorldSize.Y);
        var unit = Vector2.TransformNormal(Vector2.UnitY, lifted.LocalToWorld).Y;
        return unit > 0 ? Math.Clamp((ceiling.Position.Y - top) / unit, 0, GrayLift) : GrayLift;
    }
}
