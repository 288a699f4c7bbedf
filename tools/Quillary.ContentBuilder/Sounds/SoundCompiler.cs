/*
 * Takes only .sound files; each recipe in one is rendered to floats, turned into 16-bit samples
 * and encoded as a WAV asset of its own, lazily as the result is enumerated.
 */
using Quillary.ContentBuilder.Building;
using Quillary.Engine.Audio;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.ContentBuilder.Sounds;

/// <summary>Synthesises the recipes of the sounds folder and packs them as audio clips, a bundle to a folder.</summary>
public sealed class SoundCompiler : IContentCompiler
{
    public string Folder => "sounds";

    public BundleId? BundleOf(SourceFile source) =>
        Path.GetExtension(source.RelativePath) == ".sound" ? BundleId.Of(PackageNames.Default, Folder, source.Folder) : null;

    public IEnumerable<PackedAsset> Compile(SourceFile source) => RecipeReader.Read(File.ReadLines(source.FullPath))
        .Select(recipe => new PackedAsset(source.AssetPath("Sounds", recipe.Name + ".wav"), AssetKind.Sound, Encode(Synthesiser.Render(recipe))));

    /// <summary>
    /// Render holds peaks to about 0.8, so the product fits a short: 0.8 becomes 26214.
    /// </summary>
    static byte[] Encode(float[] samples) => Wav.Encode([.. samples.Select(sample => (short)MathF.Round(sample * short.MaxValue))], Synthesiser.SampleRate);
}
