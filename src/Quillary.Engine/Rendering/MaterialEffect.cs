using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// One of the fixed set of ways to alter a drawable: a colour filter, or a shader that masks it or lies over it.
/// A shader's coordinates run from 0 to 1 across the drawable, y up; its uniforms are the material's properties
/// and "size", and its child shaders are the material's textures.
/// </summary>
[Shared]
public sealed class MaterialEffect
{
    readonly Lazy<SKRuntimeEffect>? program;
    readonly SKBlendMode blend;

    internal MaterialEffect(string name, SKColorFilter filter) => (Name, Filter) = (name, filter);

    internal MaterialEffect(string name, SKBlendMode blend, string source)
    {
        (Name, this.blend) = (name, blend);
        program = new(() => SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException($"{name}: {errors}"));
    }

    public string Name { get; }

    internal SKColorFilter? Filter { get; }

    internal Dictionary<string, Vector4> Defaults { get; } = [];

    public static MaterialEffect? Find(string name) => MaterialEffects.All.FirstOrDefault(effect => effect.Name == name);

    internal MaterialEffect With(string property, float x, float y = 0, float z = 0, float w = 0)
    {
        Defaults[property] = new(x, y, z, w);
        return this;
    }

    internal SKPaint CreatePaint(Material material, Rect bounds)
    {
        using var uniforms = new SKRuntimeEffectUniforms(program!.Value);
        foreach (var name in program.Value.Uniforms)
        {
            var value = name == "size" ? new Vector4(bounds.Size, 0, 0) : material.GetVector(name);
            uniforms[name] = new[] { value.X, value.Y, value.Z, value.W };
        }
        using var children = new SKRuntimeEffectChildren(program.Value);
        foreach (var name in program.Value.Children)
        {
            children[name] = material.GetTexture(name) is { } texture
                ? texture.Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
                    SKMatrix.CreateScaleTranslation(1f / texture.Width, -1f / texture.Height, 0, 1))
                : SKShader.CreateColor(SKColors.White);
        }
        using var shader = program.Value.ToShader(uniforms, children, SKMatrix.CreateScaleTranslation(bounds.Width, -bounds.Height, bounds.X, -bounds.Y));
        return new SKPaint { Shader = shader, BlendMode = blend };
    }
}
