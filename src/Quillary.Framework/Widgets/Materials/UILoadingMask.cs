namespace Quillary.Framework.Widgets.Materials;

/// <summary>A <see cref="UIWaveMask"/> with higher waves, whose liquid can be shaped by a texture's alpha.</summary>
public sealed class UILoadingMask : UIWaveMask
{
    public Texture? waveTex;

    protected override Material GetMaterial()
    {
        var material = base.GetMaterial().Set("_Top", 0.5f).Set("_Down", 0.43f);
        return waveTex is null ? material : material.Set("_MaskTex", waveTex);
    }
}
