/*
 * Counts the users of one texture and delays its destruction after the count has dropped to zero.
 * Release starts a wait, Retain cancels it, and Tick raises ReleaseFlag once the wait is over. The
 * flag destroys nothing by itself: TextureCacheManager ticks its caches, and when the flag is up
 * it calls Destroy and drops the entry.
 */
namespace Quillary.Framework.Textures;

/// <summary>A texture made at run time and the count of its users. After the last release it lives on for its protection time.</summary>
public sealed class TextureCache
{
    const float DefaultProtectedSeconds = 0.1f;

    string picName = "";
    string? picPath;
    TextureUseScene picScene;
    Texture? texture;
    bool waitForRelaseFlag;
    float protectedTime;
    float protectedStartTime;

    public TextureCache(Texture tex, string picNameID, string? picPath, TextureUseScene scene) => Init(tex, picNameID, picPath, scene);

    public static bool LogModel { get; set; } = true;

    public int ReferenceCount { get; private set; }

    /// <summary>The protection time has passed, so the texture is to be destroyed.</summary>
    public bool ReleaseFlag { get; private set; }

    public static void Log(string msg)
    {
        if (LogModel) Engine.Platform.Log.Warning("----->[TextureCache] " + msg);
    }

    public string GetTextureName() => picName;

    public string? GetTexturePath() => picPath;

    public TextureUseScene GetTextureScene() => picScene;

    public Texture? GetTexture() => texture;

    /// <summary>
    /// No wait is running yet, so a texture that nobody has retained stays until a Release; Tick
    /// alone does not end it.
    /// </summary>
    public void Init(Texture tex, string picNameID, string? picPath, TextureUseScene scene)
    {
        (texture, picName, this.picPath, picScene) = (tex, picNameID, picPath, scene);
        (ReferenceCount, waitForRelaseFlag, ReleaseFlag) = (0, false, false);
        (protectedTime, protectedStartTime) = (DefaultProtectedSeconds, 0);
        LogStep(nameof(Init));
    }

    public void Retain()
    {
        if (++ReferenceCount > 0) waitForRelaseFlag = false;
    }

    public void Release()
    {
        if (--ReferenceCount > 0) return;
        LogStep(nameof(Release));
        // A further Release during the wait does not restart the clock.
        if (!waitForRelaseFlag) (waitForRelaseFlag, protectedStartTime) = (true, FrameTime.Now);
    }

    /// <summary>
    /// Also restarts the clock: 5 means five seconds from this call. With -1 the next Tick ends a
    /// running wait at once, while a texture without one is left alone.
    /// </summary>
    public void SetProtectedTime(float time) => (protectedTime, protectedStartTime) = (time, FrameTime.Now);

    public void Tick()
    {
        if (!ReleaseFlag && waitForRelaseFlag && FrameTime.Now - protectedStartTime >= protectedTime) (waitForRelaseFlag, ReleaseFlag) = (false, true);
    }

    public void Destroy(bool immediate)
    {
        if (texture is null) return;
        if (immediate) texture.DestroyNow();
        else texture.Destroy();
        texture = null;
        LogStep(nameof(Destroy));
    }

    internal void LogStep(string step) => Log($"{step}, picNameID = {picName}, tType = {picScene}");
}
