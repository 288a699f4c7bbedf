using Quillary.Framework.Packages.Bundles;

namespace Quillary.ContentBuilder.Building;

/// <summary>
/// Turns the sources of one content folder into assets. Every class of this project that implements it takes
/// part in the build. Its results are kept until a source, or the code in the compiler's own folder, changes.
/// </summary>
public interface IContentCompiler
{
    /// <summary>The folder under the content root that it reads, such as "sounds".</summary>
    string Folder { get; }

    /// <summary>Where a file's assets are packed; null for a file that makes no assets itself.</summary>
    BundleId? BundleOf(SourceFile source);

    /// <summary>Other files that the source's assets depend on, as full paths.</summary>
    IEnumerable<string> DependenciesOf(SourceFile source) => [];

    /// <summary>Runs on many threads at once. An exception fails the build with its message and the file's name.</summary>
    IEnumerable<PackedAsset> Compile(SourceFile source);
}
