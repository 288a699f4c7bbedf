namespace Quillary.Framework.Packages.Manifests;

/// <summary>
/// Finds assets by location: the full path, with or without its ending, or the bare name. Assets of different
/// kinds may share a name, as a sound and its configuration do, so a location can have several answers.
/// </summary>
public sealed class LocationIndex<T>
{
    readonly Dictionary<string, List<T>> byLocation = [];

    public void Add(string path, T asset)
    {
        foreach (var location in new[] { path, Path.ChangeExtension(path, null), Path.GetFileNameWithoutExtension(path) }.Distinct())
        {
            if (!byLocation.TryGetValue(location, out var assets)) byLocation[location] = assets = new List<T>(1);
            assets.Add(asset);
        }
    }

    public IReadOnlyList<T> Find(string? location) =>
        location is not null && byLocation.TryGetValue(location, out var assets) ? assets : Array.Empty<T>();
}
