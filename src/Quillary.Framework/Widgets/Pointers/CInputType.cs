namespace Quillary.Framework.Widgets.Pointers;

/// <summary>Where <see cref="CInput"/> reads from.</summary>
public enum CInputType
{
    /// <summary>The engine's pointer and keyboard.</summary>
    OldInput,

    /// <summary>Input arrives by events only: polling answers nothing.</summary>
    InputSystem,
}
