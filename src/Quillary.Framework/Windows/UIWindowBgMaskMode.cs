namespace Quillary.Framework.Windows;

/// <summary>What lies behind a window's own content.</summary>
public enum UIWindowBgMaskMode
{
    /// <summary>Nothing: taps beside the content reach the windows below.</summary>
    None,

    /// <summary>An invisible full-screen blocker.</summary>
    Normal,

    /// <summary>A full-screen blocker in the window's mask colour.</summary>
    Black,
}
