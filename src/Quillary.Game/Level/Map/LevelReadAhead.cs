using Quillary.Framework.Packages;

namespace Quillary.Game.Level.Map;

/// <summary>
/// What a level's load reads that needs nothing of the level itself, read while the curtain closes over home: the
/// layout, parsed on another thread, and the templates and pictures of the level's goods, shelves, effects and backdrop.
/// The load then finds them loaded, in the frames that would otherwise wait for each read. It holds one reference to
/// each asset it read until it is let go, whether the load took it or not; the load holds its own.
/// </summary>
public sealed class LevelReadAhead
{
    readonly List<(string Path, string Package)> held = [];
    bool letGo;

    LevelReadAhead(int levelId, TbLevelData level, TbChapterData chapter)
    {
        LevelId = levelId;
        LayoutAsset = level.LevelAsset;
        var layout = ReadLayout();
        Layout = layout;
        Reads = ReadAll(level, chapter, layout);
    }

    public int LevelId { get; }

    /// <summary>The layout's asset, by which the load knows that <see cref="Layout"/> is its own.</summary>
    public string LayoutAsset { get; }

    /// <summary>The layout, parsed; null if it could not be read, which the load then reports by reading it itself.</summary>
    public Task<MapData?> Layout { get; }

    /// <summary>Ends once every read has.</summary>
    public Task Reads { get; }

    /// <summary>The assets read and held, by path and package.</summary>
    public IReadOnlyList<(string Path, string Package)> Held => held;

    public bool IsLetGo => letGo;

    /// <summary>The frames of the curtain that the reads leave alone.</summary>
    const int FirstFramesLeft = 3;

    /// <summary>How many pictures are read side by side.</summary>
    const int PicturesTogether = 8;

    static ResourceManager Resources => ResourceManager.Instance;

    /// <summary>Begins to read the level's assets, or answers null for a level that its tables do not know.</summary>
    public static LevelReadAhead? Begin(int levelId)
    {
        if (TableHelper.Configs.TbLevel.GetOrDefault(levelId) is not { } level) return null;
        return new LevelReadAhead(levelId, level, UserData.Instance.GetChapterConfig(levelId));
    }

    /// <summary>Releases what was read, and whatever is read from now on as it comes. A second call does nothing.</summary>
    public void LetGo()
    {
        if (letGo) return;
        letGo = true;
        foreach (var (path, package) in held) Resources.Release_Asset(path, package);
        held.Clear();
    }

    async Task<MapData?> ReadLayout()
    {
        try
        {
            if (await Read<TextAsset>(LayoutAsset, GameConst.ConfigPackageName) is not { } text || letGo) return null;
            var content = text.Text;
            return await BackgroundWork.Run(() => MapData.Parse(content));
        }
        catch (Exception exception)
        {
            LogHelper.LogInfo($"The layout of level {LevelId} was not read ahead: {exception.Message}");
            return null;
        }
    }

    async Task ReadAll(TbLevelData level, TbChapterData chapter, Task<MapData?> layout)
    {
        try
        {
            // The curtain's first frames draw it for the first time; the reads begin after them.
            await Wait.Frames(FirstFramesLeft);
            if (letGo) return;
            LevelMap.LearnRecords().Forget();

            // A template is made as it is read, which can take most of a frame: all is read one after another, each
            // read begun within the frame's share, so that the curtain's frames keep their pace. The curtain's wait has
            // room for all of it; what is not read by its end, the load reads for itself.
            var (templates, pictures) = LevelMap.GoodsToRead(level);
            var window = LevelMap.MainWindowTemplate(LevelFactory.MainWindowTypeOf(level.Type));
            List<(string Path, string Package)> made =
                [.. templates.Concat(LevelMap.ToolEffectResPaths()).Concat(LevelMap.EffectResPaths(level)).Distinct().Select(path => (path, PackageNames.Default)), window];
            foreach (var (path, package) in made)
            {
                if (letGo) return;
                await Read<SceneObject>(path, package);
                await LevelMap.LetFrameGoOn();
            }
            if (await layout is { } map)
            {
                foreach (var path in LevelMap.ContainerResPaths(map, chapter))
                {
                    if (letGo) return;
                    await Read<SceneObject>(path, PackageNames.Default);
                    await LevelMap.LetFrameGoOn();
                }
            }

            // A picture is only read, not decoded: a few are read together.
            foreach (var group in pictures.Concat(BackdropPaths(chapter.LevelBg)).Chunk(PicturesTogether))
            {
                if (letGo) return;
                await Task.WhenAll(group.Select(path => Read<Sprite>(path, PackageNames.Default)));
                await LevelMap.LetFrameGoOn();
            }
        }
        catch (Exception exception)
        {
            // The load reads for itself whatever is missing here, and reports what it cannot find.
            LogHelper.LogInfo($"Level {LevelId} was not all read ahead: {exception.Message}");
        }
    }

    static IEnumerable<string> BackdropPaths(string path)
    {
        if (path == "") yield break;
        yield return path;
        foreach (var edge in (string[])[path + "_top", path + "_bottom"])
        {
            if (Resources.IsExistResPath(edge)) yield return edge;
        }
    }

    async Task<T?> Read<T>(string path, string package) where T : EngineObject
    {
        var asset = await Resources.LoadAsync<T>(path, package);
        if (asset == null) return null;
        if (letGo)
        {
            Resources.Release_Asset(path, package);
            return null;
        }
        held.Add((path, package));
        return asset;
    }
}
