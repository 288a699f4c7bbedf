using System.Collections;

namespace Quillary.Framework.Textures;

/// <summary>Keeps run-time textures by picture id and use scene, and destroys each some time after its last user has let go.</summary>
public sealed class TextureCacheManager : ComponentSingleton<TextureCacheManager>
{
    readonly Dictionary<(string Id, TextureUseScene Scene), TextureCache> dic_texCache = [];
    readonly Delay m_YieldWait_TickTexCaches = Delay.Seconds(0.5f);

    /// <summary>The cache for the id and scene. When there is one already, the texture stays the caller's.</summary>
    public TextureCache? CacheTexture(Texture? tex, string? picNameID, string? picPath, TextureUseScene scene)
    {
        if (!tex.IsAlive() || string.IsNullOrEmpty(picNameID)) return null;
        if (dic_texCache.TryGetValue((picNameID, scene), out var cache)) return cache;
        dic_texCache[(picNameID, scene)] = cache = new TextureCache(tex, picNameID, picPath, scene);
        cache.LogStep("Create");
        return cache;
    }

    public TextureCache? GetTextureCache(string? picNameID, bool isAddRef) => GetTextureCache(picNameID, TextureUseScene.Default, isAddRef);

    public TextureCache? GetTextureCache(string? picNameID, TextureUseScene tType, bool isAddRef)
    {
        var cache = dic_texCache.GetValueOrDefault((picNameID ?? "", tType));
        if (isAddRef) cache?.Retain();
        return cache;
    }

    /// <summary>Ends every protection, whatever the argument says, and destroys what has been released.</summary>
    public void ReleaseAllUnusedTextures(bool ignoreProtectTime)
    {
        foreach (var cache in dic_texCache.Values)
        {
            cache.SetProtectedTime(-1);
        }

        _DoTickTexCaches();
    }

    protected override void OnInit()
    {
        base.OnInit();
        StartRoutine(TickForEver());
    }

    IEnumerator TickForEver()
    {
        while (true)
        {
            yield return m_YieldWait_TickTexCaches;
            _DoTickTexCaches();
        }
    }

    void _DoTickTexCaches()
    {
        foreach (var (key, cache) in dic_texCache)
        {
            cache.Tick();
            if (!cache.ReleaseFlag) continue;
            cache.Destroy(immediate: false);
            dic_texCache.Remove(key);
        }
    }
}
