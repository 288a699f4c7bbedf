namespace Quillary.Engine.Platform;

/// <summary>The kinds of interface through which a host can draw.</summary>
public enum GraphicsApi
{
    Software,
    OpenGLCore,
    OpenGLES2,
    OpenGLES3,
    Vulkan,
    Metal,
    Direct3D11,
}
