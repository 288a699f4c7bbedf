/*
 * Turns an effect's name into a playing copy. Use finds or loads the template, the pool supplies a
 * copy at the anchor, and the copy moves into an effect window, where it plays until its stop
 * callback returns it to the pool. Loaded templates stay in dic_config with the time of their last
 * use, and OnTick, run by Tick_Second, releases the stale ones.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;

namespace Quillary.Framework.Effects;

/// <summary>Plays named particle effects above the windows, from pooled copies. A template is let go ten seconds after its last play.</summary>
public sealed class CEffectManager : Singleton<CEffectManager>
{
    const float CacheSeconds = 10;

    readonly Dictionary<string, CEffectCache> dic_config = [];

    public static bool DebugModel => false;

    /// <summary>Null when nothing is shown: no anchor, no such effect, or too soon after its last play.</summary>
    /// <param name="trans">The anchor, which gives the effect its place and its scale.</param>
    public BaseEffect? PlayEffect(string str, Transform? trans, float scaleRatio = 1, UIWindowType layer = UIWindowType.Popup2)
    {
        // Use stamps the time before the window and the pool are asked, so a play that fails after
        // it still starts the interval.
        if (!trans.IsAlive() || Use(str)?.Template is not { } template) return null;
        var host = layer == UIWindowType.Popup2 ? Host<Window_Effect_Pop2>() : Host<Window_Effect_Pop>();
        if (host == null || ObjPool.Instance.GetAndSetParent(template, trans) is not { } instance) return null;

        // Scaled under the anchor, then moved with its world placement kept, so the copy holds the
        // anchor's position and scale under its new parent.
        instance.Transform.LocalScale *= scaleRatio;
        instance.Transform.SetParent(host.rect_spawn, keepWorldPlacement: true);
        host.SetEffect(instance);
        var effect = instance.GetOrAddComponent<BaseEffect>();
        effect.Play(() => ObjPool.Instance.Push(instance));
        return effect;
    }

    public void Release(CEffectCache cache)
    {
        // Releases the one asset that Use loaded, config or bare template; a cache whose key is
        // already gone releases nothing.
        if (dic_config.Remove(cache.key)) ResourceManager.Instance.Release_Asset(cache.config ?? (EngineObject?)cache.obj);
    }

    public void Log(string text)
    {
        if (DebugModel) Engine.Platform.Log.Info(text);
    }

    protected override void OnInit() => AppEventManager.RegistEvent(AppEventType.Tick_Second, OnTick);

    static Window_Effect_Pop? Host<T>() where T : Window_Effect_Pop
    {
        var windows = UIManager.Instance;
        var host = windows.GetWindow<T>() ?? windows.PreLoadWindow<T>();
        if (host != null && !windows.IsWindowShown<T>()) windows.ShowWindow<T>();
        return host;
    }

    static T? Load<T>(string name) where T : EngineObject => ResourceManager.Instance.IsExistResPath(name) ? ResourceManager.Instance.LoadSync<T>(name) : null;

    CEffectCache? Use(string name)
    {
        if (dic_config.TryGetValue(name, out var cache))
        {
            // With interval 0.5 and a last play at 10, a call at 10.25 is refused and one at 10.5
            // passes. Without a config the comparison with null is false, so nothing is refused.
            if (cache.config?.interval > FrameTime.Now - cache.preUseTime) return null;
        }
        else
        {
            var config = Load<CEffectConfig>($"{name}_config");
            cache = new CEffectCache(this, name, config, config == null ? Load<SceneObject>(name) : null);
            if (cache is { config: null, obj: null })
            {
                MissingContent.Report("effect", name);
                return null;
            }

            // Stored after the null check, so a missing name is looked up again at its next play.
            dic_config[name] = cache;
        }

        cache.preUseTime = FrameTime.Now;
        return cache;
    }

    void OnTick(object? args)
    {
        // Release removes from dic_config, so the stale entries are gathered first and released
        // after the loop.
        var stale = ClassPool_List<CEffectCache>.Pop();
        foreach (var cache in dic_config.Values)
        {
            if (FrameTime.Now - cache.preUseTime > CacheSeconds) stale.Add(cache);
        }

        foreach (var cache in stale) cache.parent.Release(cache);
        ClassPool_List<CEffectCache>.Push(stale);
    }

    /// <summary>A loaded effect: either its configuration or its bare template.</summary>
    public sealed record CEffectCache(CEffectManager parent, string key, CEffectConfig? config, SceneObject? obj)
    {
        public float preUseTime;

        public SceneObject? Template => config?.effect ?? obj;
    }
}
