/*
 * Runs the start-up of the "Config" package against a loopback CDN, from the version request to
 * the loaded note. Most tests publish versions on the Cdn and call Start, which stands for one
 * start of the app; starts share the data folder, so an update has to survive there to serve the
 * next one. RunStart sums up the outcome as a line of version, note and retry waits. The tests of
 * joining, aborting and releasing drive the loader directly under a HeadlessHost, where they can
 * act between its steps.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Tests.Packages;

public sealed class PackageUpdateTests : IDisposable
{
    const string Config = PackageNames.Config;

    readonly Cdn cdn = new();

    static PkgGameLoader Loader => PkgGameLoader.Instance;

    public void Dispose() => cdn.Dispose();

    [Fact]
    public void Without_a_network_the_shipped_package_is_ready_at_once()
    {
        Assert.Equal("shipped, no note, 0 waits", Start(online: false));
        // A start that finds no update leaves no cache folder behind; the shipped files are used
        // where they are.
        Assert.False(Directory.Exists(Path.Combine(cdn.DataFolder, "PackageCache")));
    }

    [Fact]
    public void A_newer_version_is_downloaded_used_and_still_used_offline()
    {
        cdn.Publish("v2", "hello");
        Assert.Equal("v2, hello, 0 waits", Start());
        Assert.Equal("v2, hello, 0 waits", Start(online: false));
        Assert.Equal("v2, hello, 0 waits", Start());
        // The server outlives the three starts, so the count covers them together: the first
        // fetched the bundle, the second had no network, and the third found v2 already cached.
        Assert.Equal(1, cdn.BundleRequests);

        cdn.Publish("v3", "again");
        Assert.Equal("v3, again, 0 waits", Start());
        // Moving to v3 also removes the bundle of v2, so one cached file remains.
        Assert.Single(CachedBundles());
    }

    [Theory]
    [InlineData("truncated bundle")]
    [InlineData("damaged bundle")]
    [InlineData("absent bundle")]
    [InlineData("damaged manifest")]
    [InlineData("escaping file name")]
    public void A_bad_update_is_refused_and_the_last_good_version_serves(string fault)
    {
        cdn.Publish("v2", "good");
        // Installs v2 first, so that there is a last good version to fall back on when v3 is
        // refused.
        Start();
        var bundle = cdn.Publish("v3", "bad");
        switch (fault)
        {
            case "truncated bundle":
                File.WriteAllBytes(bundle, File.ReadAllBytes(bundle)[..^1]);
                break;
            case "damaged bundle":
                // Changes the last byte but not the length, so a comparison of sizes alone would
                // not notice it, unlike the truncated case.
                FlipByte(bundle, ^1);
                break;
            case "absent bundle":
                File.Delete(bundle);
                break;
            case "damaged manifest":
                FlipByte(Path.Combine(cdn.Files, "Config_v3.manifest"), ^20);
                break;
            // The manifest is published again after the change, so it is well formed and just the
            // file name, which climbs two folders up, is wrong.
            default:
                var manifest = PackageManifest.ReadCurrent(cdn.Files, Config);
                manifest.Bundles[^1] = manifest.Bundles[^1] with { FileName = "../../" + Path.GetFileName(bundle) };
                manifest.Publish(cdn.Files);
                break;
        }

        Assert.Equal("v2, good, 1 waits", Start());
        // The offline start shows that the refused v3 was not recorded as the version to use: v2
        // comes up without any wait.
        Assert.Equal("v2, good, 0 waits", Start(online: false));
        Assert.Single(CachedBundles());
    }

    [Fact]
    public void A_damaged_cache_gives_way_to_the_shipped_files_and_heals_when_online()
    {
        cdn.Publish("v2", "good");
        Start();
        FlipByte(CachedBundles()[0], ^1);

        // Two waits mean that between 20 and 30 s passed before the shipped files took over. The
        // next start, online, has to fetch the bundle again to show the note.
        Assert.Equal("shipped, no note, 2 waits", Start(online: false));
        Assert.Equal("v2, good, 0 waits", Start());
    }

    [Fact]
    public void An_update_made_for_other_shipped_content_is_dropped()
    {
        cdn.Publish("v2", "old");
        Start();
        // The version in the first line still matches the cached bundle; the second line alone no
        // longer fits the shipped content, and that is enough to drop the update.
        File.WriteAllText(Path.Combine(cdn.DataFolder, "PackageCache", Config, "saved.txt"), "v2\nan-earlier-build");

        Assert.Equal("shipped, no note, 0 waits", Start(online: false));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("../../secret")]
    [InlineData("<html>Sign in to this network</html>")]
    public void A_silent_or_senseless_version_answer_leaves_the_local_content(string? answer)
    {
        // The same answer goes to every request, and null leaves the request without one. A single
        // request in the end shows that a senseless version is not used to ask for a manifest.
        cdn.Server.Script = _ => answer is null ? null : new(answer);
        Assert.Equal("shipped, no note, 0 waits", RunStart(cdn.DataFolder, cdn.Server.Address, online: true));
        Assert.Single(cdn.Server.Requests);
    }

    [Fact]
    public void Failed_files_are_tried_again_while_progress_only_rises_and_all_who_joined_are_answered_once()
    {
        using var host = new HeadlessHost();
        cdn.Publish("v2", "one", "two", "three");
        // The request being answered is already in the count, so the first two bundle requests get
        // a 503. Three bundles therefore take 2 + 3 = 5 requests.
        cdn.Server.Script = request => request.Name.EndsWith(".bundle") && cdn.BundleRequests <= 2 ? new("", 503) : cdn.Serve(request);
        var config = Cdn.Configure(cdn.Server.Address);
        (config.kFaildTryAgain, config.kMaxDownloadAmount) = (1, 1);
        List<float> progress = [];
        List<string> answers = [];
        AppEventManager.RegistEvent(AppEventType.Pkg_Data_LoadFinished_, _ => answers.Add("event"));

        Loader.InitLoader(Config, ok => answers.Add($"first {ok}"), progress.Add);
        // Joins the load that is under way: it gets its own answer but starts no second download.
        Loader.InitLoader(Config, ok => answers.Add($"second {ok}"));
        // The asset is in the shipped package, so null here means that the package does not serve
        // while it loads.
        Assert.Null(ResourceManager.Instance.LoadSync<TextAsset>("tbitem", Config));
        host.WaitUntil(() => answers.Count > 0);
        // The host takes no step between these two calls and the check, so a ready package and an
        // unknown name are both answered within the call.
        Loader.InitLoader(Config, ok => answers.Add($"late {ok}"));
        Loader.InitLoader("Unknown", ok => answers.Add($"unknown {ok}"));

        Assert.Equal(["first True", "second True", "event", "late True", "unknown False"], answers);
        Assert.Equal(5, cdn.BundleRequests);
        // Comparing the list with its sorted self allows equal neighbours but no step back.
        Assert.Equal(progress.Order(), progress);
        Assert.Contains(progress, share => share is > 0 and < 1);
        Assert.Equal(1, progress[^1]);
        Assert.StartsWith("/Config/Config.version?", cdn.Server.Requests[0].Path);
    }

    [Theory]
    [InlineData("while starting")]
    [InlineData("while downloading")]
    [InlineData("while waiting for a retry")]
    public void An_aborted_load_is_answered_once_and_a_later_load_works(string moment)
    {
        using var host = new HeadlessHost();
        cdn.Publish("v2", "hello");
        // An error for every request drives the load into its retry wait, while leaving just the
        // bundles unanswered holds it in the download.
        cdn.Server.Script = request => moment == "while waiting for a retry" ? new("", 500) : request.Name.EndsWith(".bundle") ? null : cdn.Serve(request);
        var config = Cdn.Configure(cdn.Server.Address);
        (config.isBuildin, config.CheckRule) = (false, AssetCheckRule.Default);
        List<bool> answers = [];

        Loader.InitLoader(Config, answers.Add);
        // The load reads as None while it waits for a retry, so that state marks the third moment.
        host.WaitUntil(() => moment == "while starting" || cdn.BundleRequests > 0 || Loader.GetPackageState(Config) == PkgPackageState.None);
        Loader.AbortLoader(Config);
        cdn.Server.Script = cdn.Serve;
        // Outlasts the 10 s retry wait, with the server answering properly again. A retry left
        // over from the aborted load would start by now and change the state.
        host.Wait(12);
        Assert.Equal(PkgPackageState.None, Loader.GetPackageState(Config));

        Loader.InitLoader(Config, answers.Add);
        host.WaitUntil(() => Loader.GetPackageState(Config) == PkgPackageState.Ready);
        // False comes from the abort and true from the second load; a late answer of the first
        // would add a third entry.
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_package_released_while_it_loads_does_not_turn_ready()
    {
        using var host = new HeadlessHost();
        // Unlike AbortLoader, which answers false, releasing the package leaves the caller without
        // an answer.
        Loader.InitLoader(Config, _ => Assert.Fail("A released load is not answered."));
        ResourceManager.Instance.Release_Ab(Config);
        host.Wait(1);

        Assert.Equal(PkgPackageState.None, Loader.GetPackageState(Config));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_record_remembers_packages_and_server_configs_until_the_app_is_updated()
    {
        // Both paths are null on the first run and print as nothing, which leaves the two spaces
        // after the state.
        Assert.Equal("None  ", FreshContext.Run(Remember, cdn.DataFolder, "1.0.0"));
        Assert.Equal("HaveDownButUnloaded loaded sent", FreshContext.Run(Remember, cdn.DataFolder, "1.0.0"));
        // The second run saved the record again, so it is the changed app version that empties it
        // here.
        Assert.Equal("None  ", FreshContext.Run(Remember, cdn.DataFolder, "1.1.0"));
    }

    static string Remember(string dataFolder, string appVersion)
    {
        using var host = new HeadlessHost(dataFolder);
        App.Version = appVersion;
        CAppVersion.Init();
        var (state, info) = Loader.GetPackageStateInfo(Config);
        // Taken before the changes below, so the text tells what an earlier run left, not what
        // this one sets.
        var found = $"{state} {info?.recordConfig?.path} {Loader.GetConfig("Extra", false)?.path}";

        Loader.GetConfig(Config, false)!.path = "loaded";
        Loader.InitLoader(Config, null);
        Loader.UpdateRemotePackageConfigs([new PkgConfig("sent", "Extra", "v1")]);
        // Gives the record time to be written before the host goes away, for the next run to find.
        host.Wait(1);
        return found;
    }

    // One start of the app: the version that serves, its note, and how many 10 s retry waits it took.
    static string RunStart(string dataFolder, string address, bool online)
    {
        using var host = new HeadlessHost(dataFolder);
        App.IsNetworkReachable = online;
        Cdn.Configure(address);
        bool? ready = null;
        Loader.InitLoader(Config, ok => ready = ok);
        host.WaitUntil(() => ready is not null, limit: 60);

        Assert.True(ready);
        Assert.NotNull(ResourceManager.Instance.LoadSync<TextAsset>("tbitem", Config));
        Assert.Empty(host.Errors);
        // Replaces the shipped version by a fixed word, so that the expected texts hold whatever
        // version is shipped.
        var version = Loader.GetPackageVersion(Config).Replace(Cdn.Shipped.Version, "shipped");
        // The cast drops the fraction: a start that ends at 10.4 s took 1 wait. This works as long
        // as the rest of the start stays under 10 s.
        return $"{version}, {ResourceManager.Instance.LoadSync<TextAsset>("note", Config)?.Text ?? "no note"}, {(int)(FrameTime.Now / 10)} waits";
    }

    static void FlipByte(string file, Index at)
    {
        var bytes = File.ReadAllBytes(file);
        // Flipping the lowest bit gives a different byte whatever it was, and the file keeps its
        // length.
        bytes[at] ^= 1;
        File.WriteAllBytes(file, bytes);
    }

    object? Start(bool online = true) => FreshContext.Run(RunStart, cdn.DataFolder, cdn.Server.Address, online);

    /// <summary>
    /// The order of the files is not specified, so picking one by index makes sense just where a
    /// single bundle is cached.
    /// </summary>
    string[] CachedBundles() => Directory.GetFiles(cdn.DataFolder, "*.bundle", SearchOption.AllDirectories);
}
