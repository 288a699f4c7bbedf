/*
 * Copies each file's bytes unchanged into one text asset that keeps the file's name and extension.
 */
using Quillary.ContentBuilder.Building;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.ContentBuilder.Texts;

/// <summary>Packs level layouts as text assets, a bundle to a folder.</summary>
public sealed class LevelCompiler : IContentCompiler
{
    public string Folder => "levels";

    /// <summary>
    /// The comparison is case-sensitive: notes.md gets no bundle, while notes.MD would get its
    /// folder's.
    /// </summary>
    public BundleId? BundleOf(SourceFile source) =>
        Path.GetExtension(source.RelativePath) == ".md" ? null : BundleId.Of(PackageNames.Config, Folder, source.Folder);

    public IEnumerable<PackedAsset> Compile(SourceFile source) =>
        [new(source.AssetPath("Levels", Path.GetFileName(source.RelativePath)), AssetKind.Text, File.ReadAllBytes(source.FullPath))];
}
