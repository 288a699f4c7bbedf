/*
 * Parses and validates one SVG, then rasterises it at the sizes and in the variants that it asks
 * for. The constructor reads the geometry and merges the shared definitions into the tree, which
 * stays unchanged from then on. Sprites are made lazily, each from a filtered copy of that tree.
 * Whatever the drawing gets wrong surfaces as an InvalidDataException, either on construction or
 * while the sprites are enumerated.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Quillary.ContentBuilder.Building;
using Quillary.Engine.Geometry;
using Quillary.Framework.Packages.Bundles;
using Quillary.Game.Activities.BoatRace;
using SkiaSharp;
using Svg.Skia;

namespace Quillary.ContentBuilder.Art;

/// <summary>
/// An SVG file and the sprites that it makes: its own, one for each of the root's "data-sizes", and one for each
/// "data-variant" among its elements. "data-border", "data-pivot" and "data-ppu" on the root give their geometry.
/// </summary>
public sealed partial class Drawing
{
    const string VariantAttribute = "data-variant";
    const int LargestSide = 4096;

    readonly string name;
    readonly XElement root;
    readonly Vector2 size;
    readonly Vector2 pivot;
    readonly Vector4 border;
    readonly float pixelsPerUnit;

    public Drawing(SourceFile source)
    {
        name = source.Name;
        root = XElement.Load(source.FullPath);
        if (root.Name != SharedDefinitions.Svg + "svg") throw new InvalidDataException($"The root must be <svg xmlns=\"{SharedDefinitions.Svg}\">.");
        if (root.Descendants(SharedDefinitions.Svg + "text").Any()) throw new InvalidDataException("Art cannot hold <text>; draw letters as paths.");

        // The empty fallback makes width and height compulsory: a missing attribute yields no
        // words where one is expected.
        size = new Vector2(Numbers("width", 1, "")[0], Numbers("height", 1, "")[0]);
        pivot = new Vector2(Numbers("data-pivot", 2, "0.5 0.5"));
        border = new Vector4(Numbers("data-border", 4, "0 0 0 0"));
        pixelsPerUnit = Numbers("data-ppu", 1, "100")[0];
        // X and Z are the horizontal edges, Y and W the vertical ones. They may meet but not
        // overlap: 32 + 32 passes on a drawing 64 wide, 32 + 33 does not.
        if (border.X + border.Z > size.X || border.Y + border.W > size.Y) throw new InvalidDataException("data-border is larger than the drawing.");

        // Merged once, before any copy is taken, so every variant can use the shared styles and
        // shapes.
        SharedDefinitions.AddTo(root, source);
    }

    /// <summary>A file whose name begins with an underscore only serves other files.</summary>
    public static bool IsDrawing(SourceFile source) => Path.GetExtension(source.RelativePath) == ".svg" && !source.Name.StartsWith('_');

    public IEnumerable<(string Name, SpriteData Data)> Sprites()
    {
        using var plain = Load(variant: null);
        yield return Sprite(name, plain, 1);

        foreach (var extra in Words(root.Attribute("data-sizes")?.Value ?? ""))
        {
            if (extra.Split(':') is not [var suffix, var scale]) throw new InvalidDataException("data-sizes must look like \"small:0.5 big:2\".");
            // For a drawing named "tree", "small:0.5" makes "tree_small" at half size from the
            // picture already loaded. Variants exist at full size only.
            yield return Sprite($"{name}_{suffix}", plain, Number("data-sizes", scale));
        }

        // Several elements may carry the same variant; Distinct makes one sprite of them. The
        // root's own attribute is not among its descendants and does not count.
        foreach (var variant in root.Descendants().Attributes(VariantAttribute).Select(attribute => attribute.Value).Distinct())
        {
            using var varied = Load(variant);
            yield return Sprite($"{name}_{variant}", varied, 1);
        }
    }

    static string[] Words(string text) => text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Accepts "64" and "64px", and reads a point as the decimal mark whatever the machine's
    /// culture.
    /// </summary>
    static float Number(string attribute, string text) => float.TryParse(text.Replace("px", ""), CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new InvalidDataException($"{attribute} holds \"{text}\", which is not a number.");

    [GeneratedRegex("^[a-z0-9]+(_[a-z0-9]+)*$")]
    private static partial Regex SnakeCase();

    /// <summary>Sprites that the game's code names as they stand, in another case.</summary>
    private static readonly HashSet<string> NamedByTheGame = [.. ActivityBoatPlayer.MedalImageList, .. ActivityBoatPlayer.CupImageList];

    float[] Numbers(string attribute, int count, string fallback)
    {
        var words = Words(root.Attribute(attribute)?.Value ?? fallback);
        if (words.Length != count) throw new InvalidDataException($"The root's {attribute} must hold {count} number(s).");
        return [.. words.Select(word => Number(attribute, word))];
    }

    SKSvg Load(string? variant)
    {
        var copy = new XElement(root);
        // Elements without the attribute always stay. A null variant equals no value, so the plain
        // sprite loses every tagged element; a named variant keeps its own and loses the others.
        // Working on a copy leaves the root whole for the next variant.
        copy.Descendants().Where(element => element.Attribute(VariantAttribute) is { } only && only.Value != variant).Remove();
        return SKSvg.CreateFromSvg(copy.ToString(SaveOptions.DisableFormatting));
    }

    (string, SpriteData) Sprite(string spriteName, SKSvg svg, float scale)
    {
        if (!SnakeCase().IsMatch(spriteName) && !NamedByTheGame.Contains(spriteName)) throw new InvalidDataException($"The name \"{spriteName}\" is not lower_snake_case.");
        // Halves round to the even number: a side of 25 at scale 0.5 is 12.5 and becomes 12.
        var width = (int)MathF.Round(size.X * scale);
        var height = (int)MathF.Round(size.Y * scale);
        if (width is < 1 or > LargestSide || height is < 1 or > LargestSide)
        {
            throw new InvalidDataException($"{spriteName} would be {width}x{height}; a side must be 1 to {LargestSide}.");
        }

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Scales by the rounded size rather than by the requested factor, so the picture fills the
        // bitmap exactly: 12 / 25 = 0.48 in place of 0.5.
        canvas.Scale(width / size.X, height / size.Y);
        canvas.DrawPicture(svg.Picture ?? throw new InvalidDataException("The SVG cannot be drawn."));
        // In premultiplied colour a fully transparent pixel is four zero bytes, so a single other
        // byte proves that something was drawn.
        if (!bitmap.GetPixelSpan().ContainsAnyExcept((byte)0)) throw new InvalidDataException($"{spriteName} draws nothing.");

        // The border is measured in pixels and must follow the scale; pivot and pixels per unit
        // are passed on unscaled.
        var edges = border * scale;
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return (spriteName, new SpriteData(width, height, pivot, new Insets(edges.X, edges.Y, edges.Z, edges.W), pixelsPerUnit, png.ToArray()));
    }
}
