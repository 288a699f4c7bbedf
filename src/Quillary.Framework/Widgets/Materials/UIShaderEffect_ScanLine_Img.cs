namespace Quillary.Framework.Widgets.Materials;

/// <summary>A band of light that crosses the graphic as <see cref="m_offset"/> is animated from -1 to 1.</summary>
public sealed class UIShaderEffect_ScanLine_Img : BaseUIMaterialCtrl
{
    /// <summary>Of <see cref="MaterialEffects.Shine"/>. It is used as it is, so all who share it shine together.</summary>
    public Material? mat;

    public float m_offset;

    /// <summary>The direction of travel, in degrees.</summary>
    public float m_rotation;

    float pre_offset;
    float pre_rotation;

    protected override Material? GetMaterial() => mat;

    protected override void OnApply(Material material) => material.Set("_Offset", m_offset).Set("_Rotation", m_rotation);

    protected override void OnLateUpdate()
    {
        if (m_offset == pre_offset && m_rotation == pre_rotation) return;
        (pre_offset, pre_rotation) = (m_offset, m_rotation);
        MarkDirty();
    }
}
