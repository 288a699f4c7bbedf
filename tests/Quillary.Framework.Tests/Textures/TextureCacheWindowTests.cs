/*
 * Follows one picture from download to release: a local ScriptedServer answers with a green PNG,
 * the window shows it, and the cache entry is gone after the wait. The server's address has to be
 * set before the window opens.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Textures;
using Quillary.Framework.Windows;
using Quillary.Templates;

namespace Quillary.Tests.Textures;

public class TextureCacheWindowTests
{
    [Fact]
    public void The_window_shows_a_downloaded_picture_and_lets_it_go()
    {
        using var host = new HeadlessHost();
        var green = new Color(0, 1, 0, 1);
        var png = new Texture(1, 1, [green]).EncodePng();
        using var server = new ScriptedServer(_ => new(png));
        ShippedContent.Open();
        PkgGameLoader.CdnUrl = server.Address;

        UIManager.Instance.ShowWindow<TextureCacheTest>();
        host.WaitUntil(() => Cache()?.ReferenceCount == 1);
        Assert.All(TextureHelper.CaptureCamera(new Rect(0.49f, 0.49f, 0.02f, 0.02f))!.GetPixels(), pixel => Assert.Equal(green, pixel));

        host.Wait(4);
        Assert.Null(Cache());
        Assert.Empty(host.Errors);

        // Looks without adding a reference, since polling would otherwise change the count it
        // waits for.
        static TextureCache? Cache() => TextureCacheManager.Instance.GetTextureCache("testTex_0", isAddRef: false);
    }
}
