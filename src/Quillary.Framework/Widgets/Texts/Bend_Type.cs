namespace Quillary.Framework.Widgets.Texts;

/// <summary>What stays on the text's line when it is bent.</summary>
public enum Bend_Type
{
    /// <summary>The arc is centred on the line.</summary>
    Middle,

    /// <summary>The arc's ends stay on the line.</summary>
    Bottom,
}
