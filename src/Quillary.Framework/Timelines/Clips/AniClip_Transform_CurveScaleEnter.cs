namespace Quillary.Framework.Timelines.Clips;

/// <summary>Pops an object in: up to a peak and back to scale 1, in times of its own. A mirrored object stays mirrored.</summary>
public sealed class AniClip_Transform_CurveScaleEnter : TweenClip
{
    public SceneObject? obj_star;
    public Ease easeType_extend = Ease.Linear;
    public Ease easeType_restor = Ease.Linear;
    public float beginRatio;
    public float biggestRatio = 1.1f;
    public float enterTime = 0.5f;
    public float exiTime = 0.15f;

    // Taken once: after a reset to scale 0 the signs can no longer be read.
    [Cloned] Vector3? signs;

    protected override Tween? CreateTween()
    {
        if (obj_star is not { Transform: var target }) return null;
        var sign = SignsOf(target);
        return new Sequence().OnStart(ShowStart)
            .Then(target.ScaleTo(sign * biggestRatio, enterTime).Eased(easeType_extend))
            .Then(target.ScaleTo(sign, exiTime).Eased(easeType_restor));
    }

    protected override void ShowStart() => obj_star?.Transform.LocalScale = SignsOf(obj_star.Transform) * beginRatio;

    static float Sign(float scale) => scale > 0 ? 1 : -1;

    Vector3 SignsOf(Transform target) => signs ??= new Vector3(Sign(target.LocalScale.X), Sign(target.LocalScale.Y), Sign(target.LocalScale.Z));
}
