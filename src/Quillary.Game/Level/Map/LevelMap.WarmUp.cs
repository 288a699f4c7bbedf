using System.Runtime.CompilerServices;
using Quillary.Framework.Conversion;
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Haptics;

namespace Quillary.Game.Level.Map;

// The first use of a tool or an effect would otherwise cost a hitch in play: its template built, its pictures decoded and
// put on the graphics card, the driver's programs for its drawing made, and code compiled that has not run yet. All of
// that is done here, while the loading window still covers the screen.
public sealed partial class LevelMap
{
    /// <summary>The effects that the HUD and the tools on the level's buttons play.</summary>
    static readonly int[] HudEffects =
        [TableConst.ComboUIShowSfxId, TableConst.PointStarExplosionSfxId, TableConst.WandItemDisappearSfxId, TableConst.TimeUIWaringSfxId, TableConst.TimeUIWaring2SfxId];

    /// <summary>The effects that every level plays: those of the tools and of the HUD, and whether each plays in the scene.</summary>
    public static List<(string Path, bool InScene)> SharedEffectResPaths() =>
    [
        .. ToolEffectResPaths().Select(path => (path, IsSceneEffect(path))),
        .. HudEffects.Select(TableHelper.Configs.TbSfx.GetOrDefault).OfType<TbSfxData>().Select(effect => (effect.ResPath, false)),
    ];

    static bool IsSceneEffect(string path) => TableHelper.Configs.TbSkill.DataList.Find(skill => skill.EffectPrefabRes == path) is { IsSceneEffect: true };

    /// <summary>The level's effects: those of the HUD and those that its goods play as they are cleared.</summary>
    List<string> GetEffectResPaths() => EffectResPaths(_level.Config());

    internal static List<string> EffectResPaths(TbLevelData level)
    {
        var ids = GoodsOf(level).Distinct().Select(Goods.Get)
            .SelectMany(good => good.RemoveContainerSfx is { } shelf ? good.RemoveSfx.Append(shelf) : good.RemoveSfx)
            .Concat(HudEffects);
        return [.. ids.Distinct().Select(TableHelper.Configs.TbSfx.GetOrDefault).OfType<TbSfxData>().Select(effect => effect.ResPath).Distinct()];
    }

    Task LoadEffects() => LoadTemplates(GetEffectResPaths());

    /// <summary>
    /// Has the shelves and a good drawn once while the rest loads, so that the frame that first shows the board does not
    /// also put the goods' texture on the graphics card and wait for the driver's programs. All ordinary goods share
    /// that texture, so one of them is enough.
    /// </summary>
    /// <remarks>
    /// From the frame that queues them the scene's camera draws its own view under the curtain, which then is drawn
    /// anew over it: the backdrop goes onto the graphics card in that frame (15-20 ms of drawing). So they are queued in a
    /// frame of their own, which the load leaves to that drawing. Where the clock stands still within a frame, as a
    /// test's does, no frame has spent anything and the load goes straight on, in as many frames as before.
    /// </remarks>
    async Task WarmUpBoard()
    {
        if (Camera.Main is not { } scene) return;
        if (FrameSpent() > 0) await Wait.NextFrame();
        var ordinary = GoodsOf(_level.Config()).Distinct().Select(Goods.Get).FirstOrDefault(kind => kind.Type == ContainerItemType.Normal);
        // The good first: its drawing puts the goods' texture onto the card, most of a frame, which is best alone in
        // the frame that the load leaves to this warm-up.
        IEnumerable<string> paths = ordinary is null ? GetAllContainerResPaths() : [ordinary.SpritePath, .. GetAllContainerResPaths()];
        foreach (var path in paths)
        {
            if (_level.ObjPool.FindTemplate(path) is { } template) DrawWarmUp.Queue(template, scene);
        }
        if (FrameSpent() > 0) await Wait.NextFrame();
    }

    /// <summary>Has the effects of the tools and the level drawn once out of sight, and the code of the first save and shake prepared.</summary>
    Task WarmUp()
    {
        // The effects over the HUD are copied onto the level window's canvas, and drawn at its scale.
        var ui = UIManager.Existing?.UICamera.currentCamera;
        var canvas = UIManager.Existing?.Root.Transform;
        var scene = Camera.Main;
        foreach (var path in ToolEffectResPaths())
        {
            var inScene = IsSceneEffect(path);
            var camera = inScene ? scene : ui;
            if (camera != null && _level.ObjPool.FindTemplate(path) is { } template) DrawWarmUp.Queue(template, camera, inScene ? null : canvas);
        }
        foreach (var path in GetEffectResPaths())
        {
            if (ui != null && _level.ObjPool.FindTemplate(path) is { } template) DrawWarmUp.Queue(template, ui, canvas);
        }
        if (scene != null && SceneMap.mapMask.IsAlive()) DrawWarmUp.Queue(SceneMap.mapMask.SceneObject, scene);

        // The first save in play would otherwise learn how to write the activities' records, also of one that opens
        // mid-play at the minute's check, and the first clear how to shake. The records are plain data, so they are
        // learnt on another thread, while the frames of the curtain go on.
        RuntimeHelpers.RunClassConstructor(typeof(VibrateAndroid).TypeHandle);
        return LearnRecords();
    }

    static Task? recordsLearnt;

    /// <summary>
    /// Has the serializer learn the activities' records on another thread, once: the first entrance begins it as the
    /// curtain closes, and each warm-up waits for it.
    /// </summary>
    internal static Task LearnRecords() => recordsLearnt is { IsFaulted: false, IsCanceled: false } learning ? learning : recordsLearnt = BackgroundWork.Run(static () =>
    {
        JsonWarmUp.Learn(typeof(ActivitySaveData));
        foreach (var record in ActivityRecordTypes.Value) JsonWarmUp.Learn(record);
        return true;
    });

    /// <summary>Each kind of activity keeps its own record, which it writes into its archive, as its property SaveData.</summary>
    static readonly Lazy<Type[]> ActivityRecordTypes = new(() => [.. typeof(ActivityBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ActivityBase)) && !type.IsAbstract)
        .Select(type => type.GetProperty(nameof(ActivityBoat.SaveData))?.PropertyType)
        .OfType<Type>()]);
}
