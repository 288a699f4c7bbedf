using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>A <see cref="MaterialEffect"/> with values for its properties.</summary>
public sealed class Material : EngineObject
{
    static readonly Dictionary<string, Texture?> globalTextures = [];

    readonly Dictionary<string, Vector4> values;
    readonly Dictionary<string, Texture?> textures = [];
    SKPaint? paint;
    Rect paintBounds;

    public Material(MaterialEffect effect) => (Effect, Name, values) = (effect, effect.Name, new(effect.Defaults));

    public Material(Material source) : this(source.Effect) => (values, textures) = (new(source.values), new(source.textures));

    public MaterialEffect Effect { get; }

    /// <summary>A texture for every material that has none of its own under this name.</summary>
    public static void SetGlobal(string property, Texture? texture) => globalTextures[property] = texture;

    public bool Has(string property) => values.ContainsKey(property);

    public Vector4 GetVector(string property) => values.GetValueOrDefault(property);

    public float GetFloat(string property) => GetVector(property).X;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property) ?? globalTextures.GetValueOrDefault(property);

    public Material Set(string property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public Material Set(string property, Color value) => Set(property, new Vector4(value.R, value.G, value.B, value.A));

    public Material Set(string property, Vector4 value)
    {
        if (!values.TryGetValue(property, out var old) || old != value) DropPaint();
        values[property] = value;
        return this;
    }

    public Material Set(string property, Texture? texture)
    {
        textures[property] = texture;
        DropPaint();
        return this;
    }

    /// <summary>Paints the material alone: a white rectangle at the canvas's origin, as the effect alters it.</summary>
    public void Fill(SKCanvas canvas, float width, float height)
    {
        using var white = new SKPaint { Color = SKColors.White, ColorFilter = Effect.Filter };
        canvas.DrawRect(0, 0, width, height, white);
        if (Effect.Filter is not null) return;
        using var effect = Effect.CreatePaint(this, new Rect(0, -height, width, height));
        canvas.DrawRect(0, 0, width, height, effect);
    }

    /// <summary>Draws the drawable into a layer, and applies the effect to that.</summary>
    internal void Draw(Drawable drawable, Painter painter) =>
        Apply(drawable.LocalBounds, painter, drawable, static (drawable, painter) => drawable.Draw(painter));

    /// <summary>Draws the triangles into a layer, and applies the effect to that.</summary>
    internal void Draw(Mesh mesh, Painter painter)
    {
        if (mesh.TriangleCount > 0) Apply(mesh.Bounds, painter, mesh, static (mesh, painter) => painter.DrawMesh(mesh));
    }

    void Apply<T>(Rect bounds, Painter painter, T content, Action<T, Painter> draw)
    {
        var (space, canvas) = (painter.Space, painter.Canvas);
        if (painter.Kinds is not null)
        {
            painter.NoteLayer(Effect, Effect.Filter is not null);
            draw(content, painter);
            return;
        }
        // The effect may carry what lies under a cover out from under it.
        var (covered, count) = painter.DrawAll();
        if (Effect.Filter is not null) paint ??= new() { ColorFilter = Effect.Filter };
        var layerPaint = Effect.Filter is null ? null : paint;

        // Outlines and shadows reach a little past a drawable's box.
        if (bounds == default) canvas.SaveLayer(layerPaint);
        else canvas.SaveLayer(Painter.ToCanvas(bounds.Shrink(new Insets(-0.15f * bounds.Height))), layerPaint);
        draw(content, painter);
        if (Effect.Filter is null && bounds is { Width: > 0, Height: > 0 })
        {
            if (bounds != paintBounds) DropPaint();
            paintBounds = bounds;
            painter.Space = space;
            canvas.DrawPaint(paint ??= Effect.CreatePaint(this, bounds));
        }
        canvas.Restore();
        painter.LeaveOut(covered, count);
    }

    void DropPaint()
    {
        paint?.Dispose();
        paint = null;
    }
}
