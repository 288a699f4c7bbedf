namespace Quillary.Framework.Widgets.Texts;

/// <summary>The numbered text styles that a label can be tagged with.</summary>
public enum TextFontStyle
{
    noStyle,
    style1, style2, style3, style4, style5, style6, style7, style8, style9, style10,
    style11, style12, style13, style14, style15, style16, style17, style18, style19, style20,
    style21, style22, style23, style24, style25, style26, style27, style28, style29, style30,
    style31, style32, style33, style34, style35, style36, style37, style38, style39,
}
