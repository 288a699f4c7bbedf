namespace Quillary.Framework.Timelines.Clips;

/// <summary>Fades a canvas group from its present alpha to <see cref="endRatio"/>; a reset sets <see cref="beginRatio"/>.</summary>
public sealed class AniClip_CanvasGroup_Value : TweenClip
{
    public CanvasGroup? group;
    public Ease easeType = Ease.Linear;
    public float beginRatio;
    public float endRatio = 1;

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("cg", group?.Name) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override Tween? CreateTween() => group?.FadeTo(endRatio, Duration).Eased(easeType);

    protected override void ShowStart() => group?.Alpha = beginRatio;
}
