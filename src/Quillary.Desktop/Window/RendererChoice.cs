namespace Quillary.Desktop.Window;

/// <summary>How the picture reaches the window.</summary>
public enum RendererChoice
{
    /// <summary>OpenGL where there is a context, else the CPU.</summary>
    Auto,
    Cpu,
}
