using Quillary.ContentBuilder.Building;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.ContentBuilder.Sounds;

/// <summary>Packs what a derived class renders from the recipes of the sounds folder as audio clips, a bundle to a folder.</summary>
public abstract class SoundCompiler : IContentCompiler
{
    public string Folder => "sounds";

    /// <summary>The ending of the recipe files, with its dot.</summary>
    protected abstract string Ending { get; }

    public BundleId? BundleOf(SourceFile source) =>
        Path.GetExtension(source.RelativePath) == Ending ? BundleId.Of(PackageNames.Default, Folder, source.Folder) : null;

    public virtual IEnumerable<string> DependenciesOf(SourceFile source) => [];

    public IEnumerable<PackedAsset> Compile(SourceFile source) =>
        Render(source).Select(clip => new PackedAsset(source.AssetPath("Sounds", clip.Name + ".wav"), AssetKind.Sound, clip.Wav));

    /// <summary>The clips of one recipe file, each as a 16-bit WAV file.</summary>
    protected abstract IEnumerable<(string Name, byte[] Wav)> Render(SourceFile recipe);
}
