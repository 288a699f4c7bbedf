namespace Quillary.Framework.Widgets.Materials;

/// <summary>A paler <see cref="UIGray"/>, for art that would turn muddy.</summary>
public sealed class UIGray_Diy : UIGray
{
    static readonly Material paleGrey = new(MaterialEffects.PaleGrey);

    protected override Material m_SharedGrayMat => paleGrey;
}
