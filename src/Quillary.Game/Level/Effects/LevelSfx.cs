using Quillary.Framework.Packages;

namespace Quillary.Game.Level.Effects;

/// <summary>Plays the level's visual effects by their table id, and keeps the live ones.</summary>
public sealed class LevelSfx
{
    readonly List<LevelSfxItem> _sfxItems = [];
    GameLevel _level = null!;

    public void Init(GameLevel level) => _level = level;

    /// <summary>
    /// Plays an effect on the HUD, over a point of the board or, with <paramref name="isUIWorldPos"/>, of the UI's world.
    /// Null when there is no such effect, or it is unique and already playing.
    /// </summary>
    public LevelSfxItem? PlaySceneUISfx(int sfxId, Vector3 worldPos, bool isUIWorldPos = false, Transform? parent = null)
    {
        if (TableHelper.Configs.TbSfx.GetOrDefault(sfxId) is not { } config)
        {
            Log.Error($"PlaySceneUISfx wrong miss config, sfxId {sfxId}");
            return null;
        }

        if (config.IsUnique && _sfxItems.Exists(live => live.Id == sfxId)) return null;

        var root = _level.UIEffectRoot;
        var place = isUIWorldPos ? StaticTool.UIWorld2UIAnchorPos(worldPos, root) : StaticTool.World2UIAnchorPos(worldPos, root);
        var item = Play(config, place.WithZ(0), isUI: true, parent ?? root);
        item.AddOrderComp();
        LevelControl.Instance.LevelMainWindow!.UpdateSortingOrder();
        return item;
    }

    /// <summary>Plays an effect at a world position or, with <paramref name="isUI"/>, at an anchored one.</summary>
    public LevelSfxItem? PlaySfx(int sfxId, Vector3 pos, bool isUI = false, Transform? parent = null)
    {
        if (TableHelper.Configs.TbSfx.GetOrDefault(sfxId) is { } config) return Play(config, pos, isUI, parent);
        Log.Error($"PlaySfx wrong miss config {sfxId}");
        return null;
    }

    public void RemoveSfx(LevelSfxItem item)
    {
        if (_sfxItems.Remove(item)) item.Clear();
    }

    public void ClearRes()
    {
        foreach (var item in _sfxItems) item.Clear();
        _sfxItems.Clear();
    }

    public void Clear() => ClearRes();

    LevelSfxItem Play(TbSfxData config, Vector3 pos, bool isUI, Transform? parent)
    {
        var node = _level.ObjPool.Get<Transform>(config.ResPath, parent);

        // An emitter bursts as it is switched on, which must happen at its new place.
        node.SceneObject.SetActive(false);
        if (isUI) node.AnchoredPosition = pos.XY();
        else node.Position = pos;
        node.LocalPosition = node.LocalPosition with { Z = 0 };
        node.SceneObject.SetActive(true);

        var item = node.GetOrAddComponent<LevelSfxItem>();
        item.Init(config.Id);
        _sfxItems.Add(item);
        LevelControl.Instance.Add2ResDic(config.ResPath, PackageNames.Default);
        return item;
    }
}
