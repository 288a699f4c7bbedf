namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The graphics interfaces as the analytics tell them apart.</summary>
public enum GraphicAPIVersion
{
    OpenGLES3_0,
    OpenGLES3_1,
    OpenGLES3_2,
    OpenGLES3_Unknown,
    Vulkan1_0,
    Vulkan1_1,
    Vulkan1_2,
    Vulkan1_3,
    Vulkan1_4,
    Vulkan1_5,
    Vulkan_Unknown,
    OpenGLES2_0,
    Metal,
    DirectX9,
    DirectX11_0,
    DirectX11_1,
    OpenGL,
    Other,
}
