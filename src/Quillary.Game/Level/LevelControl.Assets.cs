using Quillary.Framework.Packages;

namespace Quillary.Game.Level;

// What is loaded through these operations is released when the level is left. A load that finds nothing throws.
public sealed partial class LevelControl
{
    Dictionary<string, string>? _resDic;

    /// <summary>The parent of the templates that are prepared for the running level.</summary>
    public Transform ObjPoolTemplateRoot { get; private set; } = null!;

    public void Add2ResDic(string path, string package) => _resDic?.TryAdd(path, package);

    public void ClearRes()
    {
        foreach (var (path, package) in _resDic ?? [])
        {
            ResourceManager.Instance.Release_Asset(path, package);
        }

        _resDic = null;
        ClearTemplates();
    }

    /// <summary>
    /// Lets go of the copies of templates prepared for the level: a level dealt over the one before it prepares its own,
    /// and the pool that held the earlier ones is gone with it.
    /// </summary>
    void ClearTemplates()
    {
        DrawWarmUp.Cancel();
        StaticTool.DestroyChildren(ObjPoolTemplateRoot);
    }

    public async Task<T> LoadAsync<T>(string path, string package = PackageNames.Default) where T : EngineObject =>
        Recorded(await ResourceManager.Instance.LoadAsync<T>(path, package), path, package);

    public Task<T[]> LoadMultipleObjectsAsync<T>(IEnumerable<string> paths) where T : EngineObject =>
        Task.WhenAll(paths.Select(path => LoadAsync<T>(path)));

    public T LoadSync<T>(string path, string package = PackageNames.Default) where T : EngineObject =>
        Recorded(ResourceManager.Instance.LoadSync<T>(path, package), path, package);

    T Recorded<T>(T? asset, string path, string package) where T : EngineObject
    {
        if (asset == null) throw new FileNotFoundException($"There is no {typeof(T).Name} \"{path}\" in {package}.");
        Add2ResDic(path, package);
        return asset;
    }
}
