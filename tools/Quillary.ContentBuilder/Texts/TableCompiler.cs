using Quillary.ContentBuilder.Building;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.ContentBuilder.Texts;

/// <summary>Packs each table as a text asset in a bundle of its own, since tables are what updates change most.</summary>
public sealed class TableCompiler : IContentCompiler
{
    public string Folder => "tables";

    public BundleId? BundleOf(SourceFile source) =>
        Path.GetExtension(source.RelativePath) == ".json" ? BundleId.Of(PackageNames.Config, source.Name) : null;

    public IEnumerable<PackedAsset> Compile(SourceFile source) =>
        [new(source.AssetPath("Config", source.Name + ".json"), AssetKind.Text, File.ReadAllBytes(source.FullPath))];
}
