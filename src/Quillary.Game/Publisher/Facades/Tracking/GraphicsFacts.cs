/*
 * Builds the JSON of graphics properties that HVThinkingGame sends when it initializes. The API
 * kind comes straight from App, while the exact version is found by searching the driver's version
 * text for known marks.
 */
using System.Text.Json.Nodes;
using static Quillary.Game.Publisher.Facades.Tracking.GraphicAPIVersion;

namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The user properties that describe what the device draws with.</summary>
public static class GraphicsFacts
{
    // The engine draws uncompressed pictures and traces no rays, whatever the hardware could do.
    public static string ToJson() => new JsonObject
    {
        ["hv__graphics_shader_level"] = App.ShaderLevel,
        ["hv__graphics_device_type"] = App.GraphicsApi.ToString(),
        ["hv__graphics_api_version"] = VersionOf(App.GraphicsApi, App.GraphicsVersion).ToString(),
        ["hv__graphics_ASTC_4x4"] = false,
        ["hv__graphics_ASTC_HDR_4x4"] = false,
        ["hv__graphics_supports_ray_tracing"] = false,
    }.ToJsonString();

    /// <summary>
    /// Only OpenGL ES 3, Vulkan and Direct3D 11 look at the text; the other kinds map directly. For
    /// example, Vulkan with "1.3.204" contains "1.3." and gives Vulkan1_3, while a text without any
    /// mark gives Vulkan_Unknown.
    /// </summary>
    public static GraphicAPIVersion VersionOf(GraphicsApi api, string versionText)
    {
        return api switch
        {
            GraphicsApi.OpenGLES3 => FirstNamed(("3.2", OpenGLES3_2), ("3.1", OpenGLES3_1), ("3.0", OpenGLES3_0)) ?? OpenGLES3_Unknown,
            GraphicsApi.OpenGLES2 => OpenGLES2_0,
            GraphicsApi.Metal => Metal,
            GraphicsApi.Vulkan => FirstNamed(
                ("1.0.", Vulkan1_0), ("1.1.", Vulkan1_1), ("1.2.", Vulkan1_2), ("1.3.", Vulkan1_3), ("1.4.", Vulkan1_4), ("1.5.", Vulkan1_5)) ?? Vulkan_Unknown,
            GraphicsApi.Direct3D11 => FirstNamed(("level 11.0", DirectX11_0), ("level 11.1", DirectX11_1)) ?? Other,
            GraphicsApi.OpenGLCore => OpenGL,
            _ => Other,
        };

        // Returns the first candidate in the listed order whose mark occurs anywhere in the text,
        // compared case-sensitively. Null lets each caller choose its own fallback.
        GraphicAPIVersion? FirstNamed(params ReadOnlySpan<(string Mark, GraphicAPIVersion Version)> candidates)
        {
            foreach (var (mark, version) in candidates)
            {
                if (versionText.Contains(mark)) return version;
            }

            return null;
        }
    }
}
