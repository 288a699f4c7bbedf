namespace Quillary.Framework.Widgets.Materials;

/// <summary>
/// Cuts its graphic to an arc with round caps, clockwise from the top. Amounts are shares of a turn, radii shares of
/// half the graphic's size; nothing shows until the two radii differ.
/// </summary>
public sealed class UIFillAmount_RoundCorner : BaseUIMaterialCtrl
{
    // Leaves room for the soft edge.
    const float RadiusScale = 0.98f;
    const float FillSeconds = 0.5f;
    const float RadiusSeconds = 0.25f;

    public float _smooth = 0.02f;

    Material? ownMaterial;
    Vector3 m_LastPos;
    Tween? tweener;

    // Where the last animations of each were going; stopping one puts its value there.
    float fillAmount_backUp;
    float outerRadius_backUp;

    public float startAmount { get; set => Change(ref field, value); }

    public float fillAmount { get; set => Change(ref field, value); } = 1;

    public float outerRadius { get; set => Change(ref field, value); } = 1;

    public float innerRadius { get; set => Change(ref field, value); } = 1;

    /// <summary>Animates the fill to a value.</summary>
    public float DOFillAmount
    {
        set
        {
            StopAllAnimation();
            fillAmount_backUp = value;
            tweener = Tween.Value(fillAmount, value, FillSeconds, amount => fillAmount = amount).OnKill(() => fillAmount = fillAmount_backUp).OwnedBy(this);
        }
    }

    /// <summary>Animates the outer radius to a value.</summary>
    public float DoOutRadius
    {
        set
        {
            StopAllAnimation();
            outerRadius_backUp = value;
            tweener = Tween.Value(outerRadius, value, RadiusSeconds, radius => outerRadius = radius).OnKill(() => outerRadius = outerRadius_backUp).OwnedBy(this);
        }
    }

    public void SetAmount(float start, float fill) => (startAmount, fillAmount) = (start, fill);

    public void SetRadius(float outer, float inner) => (outerRadius, innerRadius) = (outer, inner);

    /// <summary>The animated value jumps to where it was going. Starting another animation does the same first.</summary>
    public void StopAllAnimation()
    {
        tweener?.Kill();
        tweener = null;
    }

    public override void CheckApply()
    {
        if (Transform.Position != m_LastPos) MarkDirty();
        base.CheckApply();
    }

    protected override Material GetMaterial() => ownMaterial = new Material(MaterialEffects.Ring) { Name = "FillAmount_RoundCorner" };

    protected override void OnApply(Material material)
    {
        if (m_Graphic!.Canvas is not { } canvas)
        {
            MarkDirty();
            return;
        }
        m_LastPos = Transform.Position;
        material.Set("_StartAmount", startAmount).Set("_FillAmount", fillAmount)
            .Set("_FillCenter", new Vector4(canvas.Root.Transform.InverseTransformPoint(m_LastPos), 0))
            .Set("_OuterRadius", outerRadius * RadiusScale).Set("_InnerRadius", innerRadius * RadiusScale).Set("_EPS", _smooth);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ownMaterial?.Destroy();
    }

    void Change(ref float stored, float value)
    {
        stored = Maths.Clamp01(value);
        MarkDirty();
    }
}
