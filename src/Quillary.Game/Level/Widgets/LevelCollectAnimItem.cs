using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Haptics;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Hud;
using Quillary.Game.Widgets;

namespace Quillary.Game.Level.Widgets;

/// <summary>The picture of a collected good on its way from the board to the HUD's counter. Whoever shows it returns it to the pool.</summary>
public sealed class LevelCollectAnimItem : Component
{
    const int CurveSamples = 15;

    public Image icon = null!;
    public SceneObject goTrail = null!;
    public Canvas canvas = null!;

    /// <summary>The counter's icon, to whose size the picture shrinks.</summary>
    public Transform counterIcon = null!;

    TweenSequenceMap? _sequenceMap;
    Action? _completeCallback;

    public void Init() { }

    public void Clear() => _sequenceMap?.Clear();

    public void SetCompleteCallback(Action action) => _completeCallback = action;

    /// <summary>The positions are in the UI world.</summary>
    public void Show(ContainerItemBase containerItem, Vector3 controlPos, Vector3 targetPos, LevelPointStarItem.Direction direction)
    {
        Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        icon.GetOrAddComponent<ImageLoadSpriteComp>().LoadImage(containerItem.Config().SpritePath);

        var picture = icon.Transform;
        picture.Size = StaticTool.SpriteSizeToUISize(containerItem.viewNode.icon, Transform);
        picture.LocalScale = Vector3.One;
        var flight = BezierLine.DoBezierMoveByTime(Transform, 0.59f, Transform.Position, targetPos, controlPos, CurveSamples);
        _sequenceMap.AddSequence()
            .At(0, picture.ScaleTo(1.1f, 0.03f))
            .At(0.03f, picture.ScaleTo(0.9f, 0.05f))
            .At(0.08f, picture.ScaleTo(1.05f, 0.35f))
            .At(0.08f, flight.Eased(Ease.InSine))
            .At(0.43f, picture.ScaleTo(counterIcon.LocalScale.X * counterIcon.Width / picture.Width, 0.24f))
            .Then(Land);
    }

    void Land()
    {
        Clear();
        SoundManager.Instance.PlaySound2D("coins_fly_piggy");
        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
        _completeCallback?.Invoke();
    }
}
