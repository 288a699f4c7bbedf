using System.Collections;
using Quillary.Framework.Async;
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;

namespace Quillary.Framework.Textures;

/// <summary>A window for watching the texture cache by hand. It plays one script; start another with <c>StartRoutine</c>.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
public sealed class TextureCacheTest : BaseWindow
{
    const string PictureId = "testTex_0";
    const int PictureWidth = 760;
    const int PictureHeight = 660;
    const int CrowdSize = 20;

    static readonly Vector2 ImageSize = new(200);

    bool isReady;

    static TextureCacheManager Caches => TextureCacheManager.Instance;

    /// <summary>Many users at once, who never let go.</summary>
    public IEnumerator Test1()
    {
        for (var i = 0; i < CrowdSize; i++)
        {
            Show(TextureUseScene.Default, RandomPlace());
            yield return Delay.Seconds(0.1f);
        }
    }

    /// <summary>Many users who let go in random order; the texture must outlive all but the last.</summary>
    public IEnumerator Test2()
    {
        var crowd = Enumerable.Range(0, CrowdSize).Select(_ => Show(TextureUseScene.Default, RandomPlace())).ToList();
        while (crowd.Count > 0)
        {
            yield return Delay.Seconds(0.2f);
            var leaver = Rng.Range(0, crowd.Count);
            crowd[leaver]();
            crowd.RemoveAt(leaver);
        }
    }

    /// <summary>A protected texture is still there for a user who comes three seconds after the last.</summary>
    public IEnumerator Test3()
    {
        Caches.GetTextureCache(PictureId, false)?.SetProtectedTime(5);
        yield return ShowFor(TextureUseScene.Default, 1);
        yield return Delay.Seconds(3);
        yield return ShowFor(TextureUseScene.Default, 1);
    }

    /// <summary>An unprotected one is gone by then.</summary>
    public IEnumerator Test4()
    {
        yield return ShowFor(TextureUseScene.Default, 1);
        yield return Delay.Seconds(3);
        if (Caches.GetTextureCache(PictureId, false) is null) Engine.Platform.Log.Info("------->Test4: cache2 is null");
    }

    /// <summary>Releasing all unused textures overrides a protection.</summary>
    public IEnumerator Test5()
    {
        Caches.GetTextureCache(PictureId, false)?.SetProtectedTime(60);
        yield return ShowFor(TextureUseScene.Default, 1);
        Caches.ReleaseAllUnusedTextures(true);
    }

    /// <summary>A destroyed texture can be loaded and cached again.</summary>
    public IEnumerator Test7()
    {
        yield return Test4();
        isReady = false;
        Download(TextureUseScene.Default);
        yield return Delay.Until(() => isReady);
        yield return ShowFor(TextureUseScene.Default, 3);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Download(TextureUseScene.Default);
        Download(TextureUseScene.Scene1);
        StartRoutine(ShowEachInTurn());
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        isReady = false;
    }

    static Vector2 RandomPlace() => Rng.InsideUnitCircle * 400;

    void Download(TextureUseScene scene)
    {
        var url = $"{PkgGameLoader.CdnUrl}/test/picture_{(int)scene}.png";
        AsyncHelper.LoadWeb_Get_Bytes(url, bytes =>
        {
            if (bytes is null) return;
            Engine.Platform.Log.Info($"------->LoadWeb_Get_Bytes:{bytes.Length}");
            if (Caches.GetTextureCache(PictureId, scene, false) is null)
            {
                Caches.CacheTexture(TextureHelper.CreateFromBytes(bytes, PictureWidth, PictureHeight), PictureId, url, scene);
            }

            isReady |= scene == TextureUseScene.Default;
        });
    }

    IEnumerator ShowEachInTurn()
    {
        yield return Delay.Until(() => isReady);
        yield return Delay.Seconds(1);
        yield return ShowFor(TextureUseScene.Default, 3);
        yield return Delay.Seconds(3);
        yield return ShowFor(TextureUseScene.Scene1, 3);
    }

    IEnumerator ShowFor(TextureUseScene scene, float seconds)
    {
        var release = Show(scene, Vector2.Zero);
        yield return Delay.Seconds(seconds);
        release();
    }

    /// <summary>Retains the texture in a new image, and answers how to undo both.</summary>
    Action Show(TextureUseScene scene, Vector2 place)
    {
        var cache = Caches.GetTextureCache(PictureId, scene, isAddRef: true);
        var image = new SceneObject(PictureId, Transform).AddComponent<Image>();
        image.Sprite = cache?.GetTexture() is { } texture ? new Sprite(texture) : null;
        image.Transform.SizeDelta = ImageSize;
        image.Transform.AnchoredPosition = place;
        return () =>
        {
            image.SceneObject.Destroy();
            cache?.Release();
        };
    }
}
