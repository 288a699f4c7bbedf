/*
 * Turns each SVG drawing into PNG sprite assets, leaving the rasterising to Drawing and the shared
 * files to SharedDefinitions.
 */
using Quillary.ContentBuilder.Building;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.ContentBuilder.Art;

/// <summary>Rasterises SVG files into sprites, a bundle to a folder. Those under "Resources" become app resources.</summary>
public sealed class ArtCompiler : IContentCompiler
{
    public string Folder => "art";

    /// <summary>
    /// Null keeps a file out of the build. With the folder "Resources/Icons" the bundle is
    /// "art_resources_icons"; a drawing directly in the art folder goes to "art".
    /// </summary>
    public BundleId? BundleOf(SourceFile source)
    {
        if (!Drawing.IsDrawing(source)) return null;
        var isResource = source.RelativePath.StartsWith("Resources/", StringComparison.Ordinal);
        return BundleId.Of(isResource ? PackageNames.Resources : PackageNames.Default, Folder, source.Folder);
    }

    public IEnumerable<string> DependenciesOf(SourceFile source) => SharedDefinitions.FilesFor(source);

    public IEnumerable<PackedAsset> Compile(SourceFile source) => new Drawing(source).Sprites()
        .Select(sprite => new PackedAsset(source.AssetPath("Art", sprite.Name + ".png"), AssetKind.Sprite, sprite.Data.ToBytes()));
}
