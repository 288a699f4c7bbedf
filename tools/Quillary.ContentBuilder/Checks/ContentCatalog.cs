using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.ContentBuilder.Checks;

/// <summary>Every asset that the game will be able to load, whether bundled or made in code.</summary>
public sealed class ContentCatalog
{
    readonly LocationIndex<string> packagesByLocation = new();

    public ContentCatalog(string root, IEnumerable<(string Package, string Path)> assets)
    {
        Root = root;
        Assets = [.. assets];
        foreach (var (package, path) in Assets)
        {
            packagesByLocation.Add(path, package);
        }
    }

    /// <summary>The folder of the content sources.</summary>
    public string Root { get; }

    public IReadOnlyList<(string Package, string Path)> Assets { get; }

    /// <summary>Whether a full path, with or without its ending, or a bare name resolves in the package.</summary>
    public bool Has(string location, string package = PackageNames.Default) => packagesByLocation.Find(location).Contains(package);
}
