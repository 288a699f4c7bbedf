/*
 * Starts the game against the local server and checks that both packages become ready at the
 * versions they shipped with, each confirmed by the server, and that no download cache appears on
 * disk.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Packages;
using Quillary.Headless;

namespace Quillary.Tests.Launch;

public class PackageStartTests
{
    [Fact]
    public void The_local_server_confirms_the_shipped_packages_without_a_download()
    {
        // Launch is used instead of Start so that the test itself decides what to wait for: the
        // moment both packages are loaded.
        using var game = Player.Launch(new() { Server = ServerSettings.Local });
        game.WaitUntil(() => PkgGameLoader.Instance.GetLoadedPackages().Count == 2);

        Assert.All([PackageNames.Default, PackageNames.Config], name =>
        {
            // A config is recorded only when the CDN has answered.
            var (state, info) = PkgGameLoader.Instance.GetPackageStateInfo(name);
            Assert.Equal((PkgPackageState.Ready, PkgGameLoader.BuildInPackageVersion[name]), (state, info?.recordConfig?.version));
        });
        Assert.False(Directory.Exists(Path.Combine(App.DataFolder, "PackageCache")));
    }
}
