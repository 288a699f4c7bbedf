namespace Quillary.Framework.Timelines.Clips;

/// <summary>Fades a graphic from its present alpha to <see cref="endRatio"/>; a reset sets <see cref="beginRatio"/>.</summary>
public sealed class AniClip_Graphic_AlphaValue : TweenClip
{
    public Graphic? graphic;
    public Ease easeType = Ease.Linear;
    public float beginRatio;
    public float endRatio = 1;

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("GraphicAlpha", graphic?.Name) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override Tween? CreateTween() => graphic?.FadeTo(endRatio, Duration).Eased(easeType);

    protected override void ShowStart() => graphic?.Alpha = beginRatio;
}
