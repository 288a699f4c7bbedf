/*
 * Applies the point factor as soon as the skill runs. The star's flight, set off later by the
 * animation event, only shows it, so a HUD without a points counter cuts the show short but keeps
 * the bonus.
 */
namespace Quillary.Game.Level.Skills;

/// <summary>Multiplies the points for the rest of the level, and flies a star to their counter to say so.</summary>
public sealed class LevelSKillItemDoubleStar : FlyingSkill
{
    public const float ArcSeconds = 0.6f;
    public const float DropSeconds = 0.07f;

    const int ArcPoints = 15;
    const float TailSeconds = 1;

    public Transform controlPoint = null!;

    public override void Run()
    {
        base.Run();
        Level.LevelInfo.ChangeAddPointRatio(Amount);
    }

    protected override void OnAnimationAction(ClipEvent clipEvent)
    {
        var window = LevelControl.Instance.LevelMainWindow;
        if (window?.GetPointsComp() is not { } points)
        {
            LogHelper.LogErrTest($"关卡主界面{window} 中没有找到LevelUIPointsComp组件");
            Finish();
            return;
        }

        var arc = BezierLine.DoBezierMoveByTime(movingPart, ArcSeconds, movingPart.Position, points.doubleStarPoint.Position, controlPoint.Position, ArcPoints);
        // The steps run one after another, so the skill finishes 0.6 + 0.07 + 1 = 1.67 seconds
        // after take-off.
        SequenceMap.AddSequence()
            .Then(arc.Eased(Ease.InSine))
            .Then(movingPart.MoveTo(points.targetStarPos.Position, DropSeconds).Eased(Ease.OutSine))
            .Then(() => ShowHit(points.targetStarPos))
            .ThenWait(TailSeconds)
            .Then(Finish);
    }
}
