namespace Quillary.ContentBuilder.Building;

/// <summary>A file in a compiler's folder <paramref name="Root"/>. Its relative path has forward slashes on every platform.</summary>
public sealed record SourceFile(string Root, string RelativePath)
{
    public string FullPath => Path.Combine(Root, RelativePath);

    /// <summary>The file's name without its ending.</summary>
    public string Name => Path.GetFileNameWithoutExtension(RelativePath);

    /// <summary>The relative path of the file's folder; empty at the root.</summary>
    public string Folder => RelativePath[..Math.Max(0, RelativePath.LastIndexOf('/'))];

    /// <summary>Every file under a folder, in a fixed order, hidden ones aside.</summary>
    public static IEnumerable<SourceFile> Under(string root) => !Directory.Exists(root)
        ? []
        : Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(root, path));

    /// <summary>The path of an asset made from this file, under one of the asset tree's top folders.</summary>
    public string AssetPath(string topFolder, string fileName) =>
        $"Assets/BundleRes/{topFolder}/{(Folder == "" ? "" : Folder + "/")}{fileName}";
}
