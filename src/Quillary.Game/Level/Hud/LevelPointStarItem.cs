/*
 * Flies one star along two joined curves, a hop out of the shelf and then a flight to the target,
 * and returns it to the pool on landing. Init must come before Show, as it makes the sequence that
 * Show fills, and the star must already stand at its starting place, which Show reads from the
 * transform.
 */
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Hud;

/// <summary>A pooled star that hops out of a cleared shelf and flies to the counter. Positions are in the UI world.</summary>
public sealed class LevelPointStarItem : Component
{
    public enum Direction { Left, Middle, Right }

    const float HopSeconds = 0.5f;
    const float FlightSeconds = 0.7f;
    const float HopHeight = 2;
    const float HopReach = 0.3f;
    const float StartScale = 0.2f;
    const int CurveSamples = 15;

    TweenSequenceMap _sequenceMap = null!;
    Action? _completeCallback;

    /// <summary>Its place among the stars of one clear.</summary>
    public int Index { get; private set; }

    public void Init(int index) => (Index, _sequenceMap) = (index, TweenSequenceMap.CreateSequenceMap());

    public void SetCompleteCallback(Action action) => _completeCallback = action;

    public void Show(Vector3 target, Vector3 control, Direction direction)
    {
        var start = Transform.Position;
        // The switch binds tighter than the product, so Right lands at start + (0.3, -0.3, 0) and
        // Middle at start + (-0.3, 0, 0).
        var landing = start + HopReach * direction switch
        {
            Direction.Left => new Vector3(-1, -1, 0),
            Direction.Right => new Vector3(1, -1, 0),
            _ => new Vector3(-1, 0, 0),
        };
        var hop = BezierLine.DoBezierMoveByTime(Transform, HopSeconds, start, landing, CurveSamples, xOffset: 0, yOffset: HopHeight);
        var flight = BezierLine.DoBezierMoveByTime(Transform, FlightSeconds, landing, target, control, CurveSamples);

        // Making the second curve has put the star on that curve's start.
        Transform.Position = start;
        Transform.LocalScale = new(StartScale);
        // The hop and the growth fill the first 0.5 s, the flight runs from there to 1.2 s, and
        // then the star lands.
        _sequenceMap.AddSequence()
            .At(0, Transform.ScaleTo(1, HopSeconds))
            .At(0, hop.Eased(Ease.Linear))
            .At(HopSeconds, flight.Eased(Ease.InQuad))
            .Then(() => Land(target));
    }

    /// <summary>
    /// Called before the landing, this ends the flight without running the callback.
    /// </summary>
    public void Clear()
    {
        _sequenceMap.Clear();
        ObjPool.Instance.Push(SceneObject);
    }

    void Land(Vector3 target)
    {
        // The stars of one clear share a target, so the first alone plays the burst.
        if (Index == 0) LevelControl.Instance.Level?.LevelSfx.PlaySceneUISfx(TableConst.PointStarExplosionSfxId, target, isUIWorldPos: true);
        _completeCallback?.Invoke();
        // The callback runs before this, while the star is not yet back in the pool for another
        // clear to take.
        Clear();
        SoundManager.Instance.PlaySound2D(LevelSounds.StarCoin);
    }
}
