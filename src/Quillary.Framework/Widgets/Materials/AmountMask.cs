namespace Quillary.Framework.Widgets.Materials;

/// <summary>Maps an <see cref="Amount"/> from 0 to 1 onto one property of a material.</summary>
public abstract class AmountMask(string property, float startAmount, float endAmount) : BaseUIMaterialCtrl
{
    public float startAmount = startAmount;
    public float endAmount = endAmount;

    public float Amount
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    }

    protected override void OnApply(Material material) => material.Set(property, float.Lerp(startAmount, endAmount, Amount));
}
