/*
 * Runs progress from 0 to 1 over Duration, eased by easeType, and puts the object at the curve's
 * point for it; TweenClip starts, kills and completes the tween.
 */
using Quillary.Framework.Mathematics.Curves;

namespace Quillary.Framework.Timelines.Clips;

/// <summary>Moves an object along a curve.</summary>
public sealed class AniClip_Transform_CurveMove : TweenClip
{
    public SceneObject? obj_star;
    public BaseCurveUI? curveline;
    public Ease easeType = Ease.Linear;

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("CurveMove", obj_star?.Name) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override Tween? CreateTween() => obj_star is { Transform: var moved } && curveline is { } curve
        ? Tween.Value(0, 1, Duration, progress => moved.Position = curve.GetPoint(progress)).Eased(easeType).OwnedBy(moved)
        : null;

    protected override void ShowStart()
    {
        // Takes the position of rect_start itself, without evaluating the curve; a missing object
        // or start changes nothing.
        if (curveline?.rect_start is { } start) obj_star?.Transform.Position = start.Position;
    }
}
