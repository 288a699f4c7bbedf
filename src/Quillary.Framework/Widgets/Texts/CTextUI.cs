namespace Quillary.Framework.Widgets.Texts;

/// <summary>The label of the game's windows.</summary>
public class CTextUI : Label
{
    /// <summary>Names the style that the label was designed in. It changes nothing by itself.</summary>
    public TextFontStyle m_style_id;
}
