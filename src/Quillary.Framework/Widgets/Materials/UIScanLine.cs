namespace Quillary.Framework.Widgets.Materials;

/// <summary>Moves a line of light across its graphic. All scan lines share one material: the last to set a value sets it for all.</summary>
public sealed class UIScanLine() : AmountMask("_ScanlineSpeed", 0, 1)
{
    static Material? shared;

    /// <summary>The line's cross-section. The other looks below count only when it is set.</summary>
    public Texture? scanlineLightTex;

    public Color color = Color.White;

    /// <summary>The line's strength.</summary>
    public float scale = 1;

    /// <summary>The line's width, as a share of the graphic.</summary>
    public float ratio = 0.3f;

    public Vector2 dir = Vector2.UnitX;

    protected override Material GetMaterial()
    {
        shared ??= new Material(MaterialEffects.Scanline);
        if (scanlineLightTex is null) return shared;
        return shared.Set("_LightTex", scanlineLightTex).Set("_ScanlineColor", color).Set("_ScanScale", scale)
            .Set("_ScanRaio", ratio).Set("_GradientDirection", new Vector4(dir, 0, 0));
    }
}
