namespace Quillary.Framework.Widgets.Materials;

/// <summary>Uncovers its graphic from the bottom up, like a liquid with a wavy surface.</summary>
public class UIWaveMask() : AmountMask("_Top", 0.2f, 1.3f)
{
    /// <summary>A material to copy in place of the usual one.</summary>
    public Material? m_Material;

    protected override Material GetMaterial() =>
        (m_Material is null ? new Material(MaterialEffects.ClampMask) : new Material(m_Material)).Set("_Top", 0.76f).Set("_Down", 0.31f);
}
