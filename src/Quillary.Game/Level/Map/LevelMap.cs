using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Map;

/// <summary>Loads and keeps the level's scene and layout, and works its camera and its darkening mask.</summary>
public sealed partial class LevelMap
{
    const float MaskAlpha = 0.6f;
    const float MaskFadeSeconds = 0.2f;

    /// <summary>
    /// While the board is darkened for a tool, the awning and the counter draw above the goods that the tool lifts, so that
    /// goods a conveyor has carried partly behind them stay behind them. At other times they draw below a dragged good.
    /// </summary>
    const int EdgeOrderOverLifted = GameConst.ContainerItemIconInitLayer + GameConst.ContainerItemSkillLayerOffset + 100;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();

    /// <summary>The pictures of the ordinary goods of the level, on one texture.</summary>
    Texture? _goodsAtlas;
    int? _edgeRestOrder;
    GameLevel _level = null!;
    Sequence? _maskSeq;
    Sequence? _cameraSeq;
    Vector3 _cameraRest;

    public MapData MapData { get; private set; } = null!;

    public LevelSceneMap SceneMap { get; private set; } = null!;

    public void Init(GameLevel level)
    {
        Clear();
        _level = level;
    }

    /// <summary>Sets the camera as the layout asks. Does nothing after a failed load.</summary>
    public void FrameBoard()
    {
        if (MapData == null || Camera.Main is not { } camera) return;

        camera.OrthographicSize = MapData.camSize;

        // Without a notch the HUD sits higher, and the board moves up with it.
        if (DataHelper.GetSafeAreaHeight_Top() == 0) camera.Transform.Position = new Vector3(0, BoardFrame.CameraY(MapData.camSize), -10);
        SceneMap.Cover(camera.View);
    }

    /// <summary>False off the screen and behind the awning or the counter, where conveyors carry their shelves.</summary>
    public bool IsInSight(Vector2 worldPoint) =>
        Camera.Main?.View.Contains(worldPoint) == true && !SceneMap.bgTop.WorldBounds.Contains(worldPoint) && !SceneMap.bgBottom.WorldBounds.Contains(worldPoint);

    public void ShowMask(bool needAnim)
    {
        var mask = ResetMask(visible: true);
        SetEdgesOverLifted(true);
        if (!needAnim) return;
        mask.Alpha = 0;
        _maskSeq = _sequenceMap.AddSequence().Then(mask.FadeTo(MaskAlpha, MaskFadeSeconds));
    }

    public void HideMask(bool needAnim)
    {
        var mask = ResetMask(visible: needAnim);
        if (!needAnim)
        {
            SetEdgesOverLifted(false);
            return;
        }
        _maskSeq = _sequenceMap.AddSequence().Then(mask.FadeTo(0, MaskFadeSeconds)).Then(() =>
        {
            mask.SceneObject.SetActive(false);
            SetEdgesOverLifted(false);
        });
    }

    public void PlayCameraShakeAnim()
    {
        if (Camera.Main?.Transform is not { } camera)
        {
            Log.Error("播放摄像机晃动动画失败,没找到主摄像机");
            return;
        }

        // A shake that cuts into another must not take the shaken position for the camera's own.
        if (_cameraSeq == null) _cameraRest = camera.Position;
        _sequenceMap.RemoveSequence(_cameraSeq);
        _cameraSeq = _sequenceMap.AddSequence().Then(camera.ShakePosition(1, 0.15f, vibrations: 15, randomness: 50)).Then(() =>
        {
            camera.Position = _cameraRest;
            _cameraSeq = null;
        });
    }

    public void Clear()
    {
        _goodsAtlas?.Destroy();
        _goodsAtlas = null;
        _sequenceMap.Clear();
        _maskSeq = _cameraSeq = null;
    }

    /// <summary>A restart keeps all that the map has loaded.</summary>
    public void ClearRes()
    {
    }

    void SetEdgesOverLifted(bool over)
    {
        if (over) _edgeRestOrder ??= SceneMap.bgTop.SortingOrder;
        else if (_edgeRestOrder is null) return;
        SceneMap.bgTop.SortingOrder = SceneMap.bgBottom.SortingOrder = over ? EdgeOrderOverLifted : _edgeRestOrder!.Value;
        if (!over) _edgeRestOrder = null;
    }

    SpriteRenderer ResetMask(bool visible)
    {
        _sequenceMap.RemoveSequence(_maskSeq);
        var mask = SceneMap.mapMask;
        mask.SceneObject.SetActive(visible);
        mask.Alpha = MaskAlpha;
        return mask;
    }
}
