using Quillary.Framework.Packages;
using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Spawner;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Level.Map;

// Everything the board needs is loaded and handed to the level's pool beforehand, so that play never waits.
public sealed partial class LevelMap
{
    /// <summary>The progress at which a scene is loaded and only waits to be activated.</summary>
    const float SceneLoadedProgress = 0.9f;

    /// <summary>
    /// The load's share of each frame, counted from the frame's start: the templates' copies, with the code that their
    /// first copy compiles, would otherwise make a few frames of the curtain stall. Counted from the start, it holds
    /// whatever else the frame did before the load's step, such as the continuation that takes the goods' texture from
    /// the threads that packed it.
    /// </summary>
    static readonly FrameShare Share = new(() => FrameTime.Spent, () => FrameTime.Count, () => EnterLevelLoadingWindow.CoversScreen, () => FrameTime.LastDrawing);

    /// <summary>The tools that the level's buttons offer.</summary>
    static readonly int[] ToolItems =
        [TableConst.LevelSkillItemInnerHammer, TableConst.LevelSkillItemInnerWand, TableConst.LevelSkillItemInnerClock, TableConst.LevelSkillItemInnerRefresh];

    public bool IsLoadingRes { get; private set; }

    /// <summary>What ended the load early, if anything did.</summary>
    public Exception? LoadFailure { get; private set; }

    /// <summary>The collection event's good whose template was prepared with the level, if the event ran when it loaded.</summary>
    public int? PreparedCollectItem { get; private set; }

    static LevelControl Control => LevelControl.Instance;

    static TbContainerItem Goods => TableHelper.Configs.TbContainerItem;

    /// <summary>Replaces the scene.</summary>
    public static async Task LoadSceneAsync(string sceneName, bool allowSceneActivation)
    {
        LogHelper.LogInfo("LoadSceneAsync Start");
        var began = FrameTime.RealNow;
        var load = SceneLoader.LoadAsync(sceneName);
        load.AllowActivation = allowSceneActivation;
        while (!load.IsDone)
        {
            LogHelper.LogInfo($"Loading Scene progress: {Math.Clamp(load.Progress / SceneLoadedProgress, 0, 1) * 100}%");
            await Wait.NextFrame();
        }

        LogHelper.LogInfo($"LoadSceneAsync Over, Cost {FrameTime.RealNow - began}");
    }

    /// <summary>Starts the load. <see cref="IsLoadingRes"/> is true until it has succeeded or failed.</summary>
    public void LoadRes() => Timed("LoadMapRes", LoadAll).Forget();

    public List<string> GetAllContainerResPaths() => ContainerResPaths(MapData, _level.ChapterConfig());

    /// <summary>The templates of the shelves that a layout places, in the chapter's style.</summary>
    internal static List<string> ContainerResPaths(MapData layout, TbChapterData chapter)
    {
        var (offset, paths) = (chapter.ContainerOffset, new List<string>());
        foreach (var entry in layout.containers)
        {
            var path = TableHelper.Configs.TbContainer.Get(entry.id + offset).ResPath;
            if (!paths.Contains(path)) paths.Add(path);
        }
        return paths;
    }

    /// <summary>Prepares the collectible of the running collection event.</summary>
    public async Task LoadCollectItems(int itemId)
    {
        var config = Goods.Get(itemId);
        var template = await Control.LoadAsync<SceneObject>(config.TemplatePath);
        var sprite = await Control.LoadAsync<Sprite>(config.SpritePath);
        AddGood(template, config.SpritePath, new(sprite, sprite, Floor: null));
        PreparedCollectItem = itemId;
    }

    static async Task Timed(string name, Func<Task> step)
    {
        LogHelper.LogInfo($"{name} Start...");
        var began = FrameTime.RealNow;
        await step();
        LogHelper.LogInfo($"{name} Over..., Cost {FrameTime.RealNow - began}");
    }

    async Task LoadAll()
    {
        (IsLoadingRes, LoadFailure, PreparedCollectItem) = (true, null, null);

        // What was read while the curtain closed is found loaded; it is let go once the load holds its own.
        var ahead = Control.TakeReadAhead(_level.ID);
        try
        {
            await LoadSceneAsync(LevelSceneMap.SceneName, allowSceneActivation: true);
            SceneMap = World.Find<LevelSceneMap>()!;

            // The backdrop, the layout and the goods' templates and pictures need only the level's tables, so they
            // are read side by side rather than each a frame or more after the one before.
            var (backdrop, layout) = (Timed("LoadMapBgAsync", LoadMapBgAsync), Timed("LoadMapDataAsync", () => LoadMapDataAsync(ahead)));
            var goods = ReadGoods();
            await Task.WhenAll(backdrop, layout, goods);
            await Timed("LoadContainers", () => LoadTemplates(GetAllContainerResPaths()));
            await Timed("LoadContainerItems", () => LoadContainerItems(goods.Result));
            await WarmUpBoard();
            await Timed("PrepareGoods", PrepareGoods);
            if (CollectItemMgr.Instance.GetCurrentCollectItem() is { } collectible) await LoadCollectItems(collectible);
            await Timed("LoadToolEffects", LoadToolEffects);
            await Timed("LoadEffects", LoadEffects);
            await Timed("LoadSounds", LoadSounds);
            await Timed("LoadMainWindow", LoadMainWindow);

            // The warm-up's queueing and first shake take most of a frame: it begins one of its own.
            if (FrameSpent() > 0) await Wait.NextFrame();
            await WarmUp();
        }
        catch (Exception exception)
        {
            LoadFailure = exception;
        }
        finally
        {
            ahead?.LetGo();
        }

        IsLoadingRes = false;
    }

    async Task LoadMapBgAsync()
    {
        var path = _level.ChapterConfig().LevelBg;
        if (path == "") return;

        // The scene's own backdrop stands in only for a chapter without one: drawn under the curtain until the
        // chapter's comes, it would be decoded and put on the graphics card for nothing.
        (SceneMap.bg.Sprite, SceneMap.bgTop.Sprite, SceneMap.bgBottom.Sprite) = (null, null, null);

        Task<Sprite?> picture = LoadEdge(path), top = LoadEdge(path + "_top"), bottom = LoadEdge(path + "_bottom");
        await Task.WhenAll(picture, top, bottom);

        // The backdrop is the largest picture of the level: decoded on other threads, it costs no frame of the curtain.
        await Texture.DecodeAheadAsync(new[] { picture.Result, top.Result, bottom.Result }.OfType<Sprite>().Select(sprite => sprite.Texture));
        (SceneMap.bg.Sprite, SceneMap.bgTop.Sprite, SceneMap.bgBottom.Sprite) = (picture.Result, top.Result, bottom.Result);

        // The curtain hides it until the board is ready. Drawn out of sight now, it goes onto the graphics card and its
        // decoded pixels are let go before the goods' texture is packed, rather than waiting beside it.
        if (Camera.Main is { } scene)
        {
            foreach (var piece in (SpriteRenderer[])[SceneMap.bg, SceneMap.bgTop, SceneMap.bgBottom])
            {
                if (piece.Sprite is not null) DrawWarmUp.Queue(piece.SceneObject, scene);
            }
        }

        async Task<Sprite?> LoadEdge(string name) => name == path || ResourceManager.Instance.IsExistResPath(name) ? await Control.LoadAsync<Sprite>(name) : null;
    }

    /// <summary>The layout is plain data, parsed on another thread, or already while the curtain closed.</summary>
    async Task LoadMapDataAsync(LevelReadAhead? ahead)
    {
        if (ahead is not null && ahead.LayoutAsset == _level.Config().LevelAsset && await ahead.Layout is { } parsed)
        {
            // The load holds the layout's text as it would had it read it.
            await Control.LoadAsync<TextAsset>(ahead.LayoutAsset, GameConst.ConfigPackageName);
            MapData = parsed;
            return;
        }
        var text = (await Control.LoadAsync<TextAsset>(_level.Config().LevelAsset, GameConst.ConfigPackageName)).Text;
        MapData = await BackgroundWork.Run(() => MapData.Parse(text));
    }

    async Task LoadTemplates(List<string> paths) => await CopyTemplates(paths, await Control.LoadMultipleObjectsAsync<SceneObject>(paths));

    /// <summary>Copies each template into the level's pool, as many a frame as the load's share allows.</summary>
    async Task CopyTemplates(List<string> paths, IEnumerable<SceneObject> templates)
    {
        foreach (var (path, template) in paths.Zip(templates))
        {
            _level.ObjPool.AddTemplate(path, template.Clone(Control.ObjPoolTemplateRoot));
            await LetFrameGoOn();
        }
    }

    /// <summary>
    /// Runs the template of the level's own window, which a first showing runs in the frame that starts the level,
    /// 15-20 ms more in it; the start then only copies it.
    /// </summary>
    async Task LoadMainWindow()
    {
        var window = _level.MainWindowType;
        var (path, package) = MainWindowTemplate(window);

        // Read ahead as the curtain closed, it is only counted; else it is run in a frame of its own.
        if (ResourceManager.Instance.GetFromCache<SceneObject>(new ResourceVertifyInfo(path, package)) is not null) return;
        await Wait.NextFrame();
        await ResourceManager.Instance.LoadAsync<SceneObject>(path, package);
        await LetFrameGoOn();
    }

    internal static (string Path, string Package) MainWindowTemplate(Type window) =>
        (UIAttributeTools.GetPkgPathFromAttribute(window), UIAttributeTools.GetPkgPackageFromAttribute(window));

    /// <summary>Called as a step of the load ends: waits for the next frame once the next step would carry this one over the load's share.</summary>
    internal static Task LetFrameGoOn() => Share.StepDone() ? Wait.NextFrame() : Task.CompletedTask;

    /// <summary>The seconds that the frame has spent so far: none where a test's clock stands still within the frame.</summary>
    static float FrameSpent() => FrameTime.Spent;

    /// <summary>The level's goods as read, before anything is copied or packed.</summary>
    sealed record ReadKinds(List<string> OthersPaths, IReadOnlyList<SceneObject> Others, SceneObject? Ordinary, List<(string Path, string NamePrefix, Sprite Sprite)> Pictures);

    /// <summary>
    /// Reads the templates of the level's goods and the pictures of its ordinary ones, all at once. Ordinary goods share
    /// one template and are stored by their sprite's path; the others by their template's.
    /// </summary>
    async Task<ReadKinds> ReadGoods()
    {
        var kinds = GoodsOf(_level.Config()).Distinct().Select(Goods.Get).ToLookup(kind => kind.Type == ContainerItemType.Normal);
        List<string> others = [.. kinds[false].Select(kind => kind.TemplatePath)];
        var ordinary = kinds[true].ToList();
        var (pictures, fakes) = (SpritePaths(kind => kind.SpritePath), SpritePaths(kind => kind.FakeSpritePath));

        // A template is made as it is first read, which can take most of a frame: each read begins within the load's share.
        var readOthers = new List<Task<SceneObject>>();
        foreach (var path in others)
        {
            readOthers.Add(Control.LoadAsync<SceneObject>(path));
            await LetFrameGoOn();
        }
        var template = ReadTemplate();
        await LetFrameGoOn();
        var (readPictures, readFakes) = (Control.LoadMultipleObjectsAsync<Sprite>(pictures), Control.LoadMultipleObjectsAsync<Sprite>(fakes));
        await Task.WhenAll([.. readOthers, template, readPictures, readFakes]);
        List<SceneObject> read = [.. readOthers.Select(task => task.Result)];
        if (ordinary.Count == 0) return new(others, read, null, []);
        return new(others, read, template.Result,
            [.. pictures.Zip(readPictures.Result, (path, sprite) => (path, "", sprite)), .. fakes.Zip(readFakes.Result, (path, sprite) => (path, "Fake_", sprite))]);

        List<string> SpritePaths(Func<TbContainerItemData, string> path) => [.. ordinary.Select(path).Where(path => path != "").Distinct()];

        async Task<SceneObject?> ReadTemplate() => ordinary is [var first, ..] ? await Control.LoadAsync<SceneObject>(first.TemplatePath) : null;
    }

    /// <summary>
    /// The templates and pictures that <see cref="ReadGoods"/> reads for the level: the templates of its goods that are not
    /// ordinary and the one that the ordinary ones share, and the pictures of the ordinary ones, real and fake.
    /// </summary>
    internal static (List<string> Templates, List<string> Pictures) GoodsToRead(TbLevelData level)
    {
        var (templates, pictures) = (new List<string>(), new List<string>());
        var ordinary = new List<TbContainerItemData>();
        foreach (var kind in GoodsOf(level).Distinct().Select(Goods.Get))
        {
            if (kind.Type != ContainerItemType.Normal) templates.Add(kind.TemplatePath);
            else ordinary.Add(kind);
        }
        if (ordinary.Count == 0) return (templates, pictures);
        templates.Add(ordinary[0].TemplatePath);
        foreach (var path in ordinary.Select(kind => kind.SpritePath).Concat(ordinary.Select(kind => kind.FakeSpritePath)))
        {
            if (path != "" && !pictures.Contains(path)) pictures.Add(path);
        }
        return (templates, pictures);
    }

    async Task LoadContainerItems(ReadKinds read)
    {
        await CopyTemplates(read.OthersPaths, read.Others);
        if (read.Ordinary is not { } template) return;
        var goods = read.Pictures;

        // The texture's layout and the bytes of its pictures are taken on the main thread, 5-10 ms.
        await LetFrameGoOn();

        // The board draws all of its ordinary goods from one texture: their pictures, their floor shadow and the black
        // copies that their cast shadows show, so that the shadows of a whole board are one call and the goods another.
        var sprites = goods.Select(good => good.Sprite).ToList();
        var silhouettes = sprites;
        var floor = FloorShadow(template)?.Sprite;
        List<Sprite> pictures = floor is null ? sprites : [.. sprites, floor];
        if (await SpriteAtlas.PackAsync(pictures, sprites) is var (atlas, packed, black))
        {
            _goodsAtlas?.Destroy();
            _goodsAtlas = atlas;
            (sprites, silhouettes) = ([.. packed[..sprites.Count]], [.. black]);
            if (floor is not null) floor = packed[^1];
        }
        for (var i = 0; i < goods.Count; i++)
        {
            AddGood(template, goods[i].Path, new(sprites[i], silhouettes[i], floor), goods[i].NamePrefix);
            await LetFrameGoOn();
        }
    }

    /// <summary>
    /// Copies the ordinary goods that the deal will make, a few a frame, so that the frame that builds the board only
    /// hands them out. A disguised or replaced good, and one of a fixed layout, is still copied when it is dealt.
    /// </summary>
    async Task PrepareGoods()
    {
        if (LevelItemsSpawner.HasFixedLayout) return;
        foreach (var kind in _level.Entities.ItemsSpawner.DealtTriples())
        {
            for (var i = 0; i < LevelEntities.TripleSize; i++)
            {
                _level.ObjPool.Prepare(ContainerItemBase.GetResPath(kind, useFake: false));
                await LetFrameGoOn();
            }
        }
    }

    /// <summary>The effects of the tools on the level's buttons, whose first use would otherwise build its template mid-play.</summary>
    Task LoadToolEffects() => LoadTemplates(ToolEffectResPaths());

    internal static List<string> ToolEffectResPaths() => [.. ToolItems
        .Select(item => TableHelper.Configs.TbSkill.Get(TableHelper.Configs.TbItem.Get(item).Skill).EffectPrefabRes)
        .Where(path => path != "")
        .Distinct()];

    static IEnumerable<int> GoodsOf(TbLevelData level) => level.ContainerItems.Concat(ReplaceItemConfigData.Of(level).Select(entry => entry.ItemId));

    // The shadow that the goods' template lays on the shelf under every good alike.
    static SpriteRenderer? FloorShadow(SceneObject template)
    {
        var view = template.GetComponent<ContainerItemBase>()?.viewNode;
        return view?.shadowRoot.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault(renderer => renderer != view.shadow && renderer.Sprite is not null);
    }

    /// <summary>A good's picture, the one its cast shadow shows, and the shadow under it.</summary>
    readonly record struct GoodLook(Sprite Picture, Sprite Silhouette, Sprite? Floor);

    void AddGood(SceneObject template, string spritePath, GoodLook look, string namePrefix = "")
    {
        if (template.GetComponent<ContainerItemBase>() == null)
        {
            Log.Error($"ContainerItem 预设 {template.Name} 没有绑定ContainerItemBase脚本");
            return;
        }

        var copy = template.Clone(Control.ObjPoolTemplateRoot);
        copy.Name = namePrefix + spritePath;
        var view = copy.GetComponent<ContainerItemBase>()!.viewNode;
        view.icon.Sprite = view.grayIcon.Sprite = look.Picture;

        // A black copy in a see-through white looks as the picture tinted black, without a filter of its own.
        view.shadow.Sprite = look.Silhouette;
        if (look.Silhouette != look.Picture) view.shadow.Color = Color.White.WithAlpha(view.shadow.Color.A);
        if (look.Floor is not null && FloorShadow(copy) is { } floor) floor.Sprite = look.Floor;
        _level.ObjPool.AddTemplate(spritePath, copy);
    }
}
