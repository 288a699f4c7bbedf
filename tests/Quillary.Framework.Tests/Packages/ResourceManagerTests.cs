/*
 * Checks how ResourceManager finds assets by name, type and package, counts the references to them
 * and reports failed loads. Each test starts a HeadlessHost before it touches the singletons, and
 * most then open the shipped content; the test of early loads does without that to see what works
 * before a package is ready. Handles gives the open handles of the default package, which is how
 * the tests see that a release or a failed load leaves nothing held.
 */
using Quillary.Framework.Packages;
using Quillary.Templates;

namespace Quillary.Tests.Packages;

public class ResourceManagerTests
{
    const string Default = PackageNames.Default;

    static ResourceManager Resources => ResourceManager.Instance;

    /// <summary>
    /// Needs the default package to exist, so it is read after ShippedContent.Open; without the
    /// package it would throw.
    /// </summary>
    static int Handles => PkgCenter.Instance.FindPackage(Default)!.HandleCount;

    [Fact]
    public void A_location_is_a_path_with_or_without_its_ending_or_a_bare_name()
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();

        var heart = Art.Get("item_heart")!;
        Assert.Same(heart, Resources.LoadSync<Sprite>("item_heart"));
        Assert.Same(heart, Resources.LoadSync<Sprite>("Assets/BundleRes/Art/Items/item_heart"));
        Assert.Same(heart, Resources.LoadSync<Sprite>("Assets/BundleRes/Art/Items/item_heart.png"));
        // A strongly red, opaque pixel shows that the picture was really decoded, not just found.
        Assert.Contains(heart.Texture.GetPixels(), pixel => pixel is { R: > 0.8f, G: < 0.4f, A: 1 });
        // A path has to match in full: the right bare name in the wrong folder finds nothing.
        Assert.False(Resources.IsExistResPath("Assets/BundleRes/Art/Kit/item_heart"));
        Assert.False(Resources.IsExistResPath("item_heart", PackageNames.Config));
    }

    [Fact]
    public void A_code_asset_is_served_by_its_own_package_and_may_share_a_name_with_a_file()
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();
        // The bare name is now that of a sprite and of a code asset, so the requested type decides
        // which one is served.
        AssetRegistry.Add(new CodeAsset("Assets/Test/item_heart", () => new SceneObject()));

        Assert.True(Resources.LoadSync<SceneObject>("item_heart")!.IsTemplate);
        Assert.NotNull(Resources.LoadSync<Sprite>("item_heart"));
        Assert.Null(Resources.LoadSync<SceneObject>("item_heart", PackageNames.Config));
        // With needInstantiate the caller gets a copy, whereas the plain load above hands out the
        // template itself.
        Assert.False(PkgCenter.Instance.LoadAssetSync<SceneObject>(Default, "item_heart", needInstantiate: true)!.Object.IsTemplate);
    }

    [Fact]
    public void The_handle_is_released_with_the_last_reference()
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();
        List<Sprite?> loaded = [];
        Resources.LoadAsync<Sprite>("item_coin", Default, loaded.Add);
        Resources.LoadAsync<Sprite>("item_coin", Default, loaded.Add);
        host.WaitUntil(() => loaded.Count == 2);

        // Two loads took two references on one handle. Releasing by object leaves 1 handle, and
        // releasing by name drops the last reference and the handle with it.
        Resources.Release_Asset(loaded[0]);
        Assert.Equal(1, Handles);
        Resources.Release_Asset("item_coin", Default);
        Assert.Equal(0, Handles);
        Assert.DoesNotContain(host.Logged, line => line.Message.StartsWith("释放资源失败"));
        // A third release has no reference left to drop and is logged as failed. The check above
        // makes sure that this message was not there before.
        Resources.Release_Asset(loaded[1]);
        Assert.Contains(host.Logged, line => line.Message.StartsWith("释放资源失败"));
    }

    [Fact]
    public void A_load_that_answers_null_is_reported_and_holds_nothing()
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();
        AssetRegistry.Add(new CodeAsset("Assets/Test/thing", () => new SceneObject()));
        List<string> missing = [];
        MissingContent.Reported += (_, name) => missing.Add(name);

        // The asset exists, but as a SceneObject; asked for as a Sprite it counts as missing, just
        // like a name that nobody registered.
        Assert.Null(Resources.LoadSync<Sprite>("thing"));
        Assert.Null(Resources.LoadSync<Sprite>("nothing"));
        Assert.Null(Art.Get("no_art"));
        Assert.Equal(["thing", "nothing", "no_art"], missing);
        Assert.Equal(0, Handles);
    }

    [Fact]
    public void App_resources_need_no_package_and_the_default_package_serves_synchronous_loads_early()
    {
        using var host = new HeadlessHost();
        Assert.Equal(new Vector2(1080, 1920), Art.Get("splash")!.Size);
        Assert.Null(Resources.LoadSync<Sprite>("item_coin"));

        PkgGameLoader.Instance.InitLoader(Default, null);
        List<Sprite?> answers = [];
        Resources.LoadAsync<Sprite>("item_coin", Default, answers.Add);
        // Checked without a step of the host: during the load an asynchronous request is answered
        // null at once, while the synchronous one below already gets the sprite.
        Assert.Equal([null], answers);
        Assert.NotNull(Resources.LoadSync<Sprite>("item_coin"));
    }

    [Fact]
    public void Releasing_a_package_drops_every_reference_and_closes_it()
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();
        Resources.LoadSync<TextAsset>("tbitem", PackageNames.Config);
        Resources.LoadSync<TextAsset>("tbitem", PackageNames.Config);

        // Two references are open, and this one call has to drop both.
        Resources.Release_Ab(PackageNames.Config);

        Assert.Null(Resources.LoadSync<TextAsset>("tbitem", PackageNames.Config));
        Assert.Equal(PkgPackageState.HaveDownButUnloaded, PkgGameLoader.Instance.GetPackageState(PackageNames.Config));
    }
}
