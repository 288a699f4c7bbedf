namespace Quillary.Framework.Widgets.Materials;

/// <summary>A flash that crosses the graphic as <see cref="m_offset"/> is animated from 1 to -1.</summary>
public sealed class UIShaderEffect_MaskFlash : BaseUIMaterialCtrl
{
    /// <summary>Of <see cref="MaterialEffects.Flash"/>. It is used as it is, so all who share it flash together.</summary>
    public Material? mat;

    public float m_offset;

    float pre_offset;

    protected override Material? GetMaterial() => mat;

    protected override void OnApply(Material material) => material.Set("_MainTex_ST", new Vector4(1, 1, m_offset, 0));

    protected override void OnLateUpdate()
    {
        if (m_offset == pre_offset) return;
        pre_offset = m_offset;
        MarkDirty();
    }
}
