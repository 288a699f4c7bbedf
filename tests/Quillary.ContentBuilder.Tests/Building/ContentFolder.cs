/*
 * Gives each build test a disk folder to work in, with sources under "content" and results under
 * "out". A test writes sources, calls Build, then reads manifests or sprites, which exist only
 * after a build. Disposing deletes the whole folder.
 */
using Quillary.ContentBuilder.Building;
using Quillary.ContentBuilder.Checks;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Tests.Building;

/// <summary>A temporary content folder, and the packages built from it.</summary>
sealed class ContentFolder : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quillary-content-").FullName;

    /// <summary>
    /// Replaced at the start of each Build, so faults do not add up from one build to the next.
    /// </summary>
    public ContentErrors Errors { get; private set; } = new();

    public string Packages => Path.Combine(root, "out", "packages");

    /// <summary>
    /// The drawing is 20 by 10, the size that Box fills; the attributes go on the root element.
    /// </summary>
    public static string SvgOf(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" {attributes}>{body}</svg>""";

    public static string Box(string fill) => $"""<rect width="20" height="10" fill="{fill}"/>""";

    public string PathOf(string file) => Path.Combine(root, "content", file);

    /// <summary>
    /// Makes missing folders first and overwrites an existing file, which is how a test changes a
    /// source.
    /// </summary>
    public void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }

    /// <summary>Builds, and answers how many sources were compiled.</summary>
    public int Build(params IContentCheck[] checks) =>
        new ContentBuild(PathOf(""), Path.Combine(root, "out")) { Checks = checks, CodeAssets = [("DefaultPackage", "Assets/UI/Window")] }.Run(Errors = new()).Compiled;

    public PackageManifest Manifest(string package) => PackageManifest.ReadCurrent(Path.Combine(Packages, package), package);

    /// <summary>
    /// Finds the bundle through the current manifest. Single throws unless exactly one bundle lists
    /// the path, so a missing or doubled sprite fails the test here.
    /// </summary>
    public SpriteData Sprite(string path)
    {
        var holder = Manifest("DefaultPackage").Bundles.Single(bundle => bundle.Assets.Any(asset => asset.Path == path));
        using var bundle = Bundle.Open(Path.Combine(Packages, "DefaultPackage", holder.FileName));
        return SpriteData.FromBytes(bundle.Read(path).Data);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
