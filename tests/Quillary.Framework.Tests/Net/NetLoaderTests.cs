/*
 * Checks the network loader against a ScriptedServer whose script turns each request into an
 * answer, or into silence when it returns null. Tests start requests through Loader, let the host
 * run until they finish or the clock has passed a limit, and then compare the request's state with
 * what the server received. Finish is the usual way to wait for one request, and Url builds
 * addresses on the test's own server. Several tests replace the server's script before their first
 * request.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Packages.Bundles;
using Answer = Quillary.Testing.ScriptedServer.Answer;

namespace Quillary.Tests.Net;

public sealed class NetLoaderTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// The default answer repeats the request's name and body, so a test can read from it what was
    /// sent. Names beginning with "silent" are left unanswered.
    /// </summary>
    readonly ScriptedServer server = new(request => request.Name.StartsWith("silent") ? null : new Answer(request.Name + request.Body));

    static NetLoader Loader => NetLoader.Instance;

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Waiting_requests_go_by_priority_and_other_queues_are_not_held_up()
    {
        var blockers = Enumerable.Range(0, 5).Select(i => Loader.Load(Url($"silent{i}"), LoadPriority.Normal, Patient)!).ToList();
        // The five silent requests must have reached the server first; only then is the queue full
        // and the order of the waiting ones decided by priority.
        host.WaitUntil(() => server.Requests.Count == 5);
        var order = new List<string>();
        foreach (var (name, priority) in new[]
        {
            ("normal1", LoadPriority.Normal), ("high1", LoadPriority.High), ("normal2", LoadPriority.Normal),
            ("high2", LoadPriority.High), ("top", LoadPriority.Top),
        })
        {
            Loader.Load(Url(name), priority, (_, _, _) => order.Add(name));
        }

        Assert.True(Finish(Loader.Load(Url("now"), LoadPriority.Immediate)).IsSuccess);
        Assert.True(Finish(Loader.Load(Url("aside"), LoadPriority.Background)).IsSuccess);
        Assert.Empty(order);

        // Frees a single place, so the waiting requests pass through it one after another: by
        // priority, and by arrival where the priority is equal.
        Loader.AbortNetLoadRequest(Url("silent0"));
        host.WaitUntil(() => order.Count == 5);
        Assert.Equal(["top", "high1", "high2", "normal1", "normal2"], order);
        Assert.Equal(LoadFailedReason.Abort, blockers[0].faileReason);
    }

    [Fact]
    public void A_silent_server_is_tried_six_times_on_alternating_hosts_and_reported_once()
    {
        using var other = new ScriptedServer(_ => null);
        NetUrlDefine.kCDNUrlPrefixs.Clear();
        // Authority is host and port without the scheme, which is the form of a CDN prefix here.
        // With only these two in the list, six attempts make three for each server.
        NetUrlDefine.kCDNUrlPrefixs.AddRange([new Uri(server.Address).Authority, new Uri(other.Address).Authority]);
        var (reports, hooks) = (0, new List<NetLoadCallbackDefine.FailedType>());
        NetLoadCallbackDefine.onNetLoadFailed = failure => hooks.Add(failure.type);
        var request = Loader.Load(new NetUrl("/silent", useCDN: true, forceUseHttp: true), LoadPriority.Normal, (_, _, _) => reports++)!;

        for (var attempt = 0; attempt < 6; attempt++)
        {
            // The attempt must have arrived before the clock is moved on, so that each wait runs
            // out exactly one attempt.
            host.WaitUntil(() => server.Requests.Count + other.Requests.Count > attempt);
            Assert.Equal(attempt, request.retryCount);

            // The normal queue gives up after 5 s without data, the retry queue 10 s after the start.
            host.Wait(attempt == 0 ? 6 : 11);
        }

        Assert.Equal((1, LoadFailedReason.Timeout, "time out"), (reports, request.faileReason, request.error));
        Assert.Equal((3, 3), (server.Requests.Count, other.Requests.Count));
        Assert.Equal([NetLoadCallbackDefine.FailedType.Timeout], hooks);
    }

    [Fact]
    public void Time_outs_stand_still_while_paused_and_the_configuration_queue_has_none()
    {
        var limited = Loader.LoadWithoutRetry(Url("silent1"), LoadPriority.Normal)!;
        var unlimited = Loader.LoadNetConfigData(Url("silent2"), LoadPriority.Config, NetLoadTimeoutInfo.None, retry: true)!;
        FrameTime.Scale = 0;
        // The host runs on for 20 s, but at scale 0 none of it counts towards the limit.
        host.Wait(20);
        Assert.False(limited.isDone);

        FrameTime.Scale = 1;
        host.Wait(60);
        Assert.True(limited.isTimeout);
        // Although retry is allowed, a request without a time limit neither ends nor starts again.
        Assert.Equal((false, 0), (unlimited.isDone, unlimited.retryCount));
    }

    [Fact]
    public void Errors_are_classified_and_a_missing_file_is_never_asked_for_again()
    {
        server.Script = request => new Answer("", int.Parse(request.Name));

        Assert.Equal(LoadFailedReason.A404Before, Finish(Loader.Load(Url("404"), LoadPriority.Normal)).faileReason);
        // A different kind of load with another priority gets the remembered 404 without asking
        // the server, which is why "404" appears only once in the list below.
        Assert.Equal(LoadFailedReason.A404Before, Finish(Loader.LoadTexture(Url("404"), LoadPriority.Top, isBundle: false)).faileReason);
        var failed = Finish(Loader.Load(Url("500"), LoadPriority.Normal));
        Assert.Equal((LoadFailedReason.UnknowError, 500), (failed.faileReason, failed.responseCode));
        // From here requests fail before they are sent, so "200" never reaches the server.
        App.IsNetworkReachable = false;
        Assert.Equal(LoadFailedReason.NoNet, Finish(Loader.Load(Url("200"), LoadPriority.Normal)).faileReason);
        Assert.Equal(["404", "500"], server.Requests.Select(request => request.Name));
    }

    [Fact]
    public void Posts_with_one_verify_id_share_a_request_that_lives_while_anyone_wants_it()
    {
        var answers = new List<string>();
        NetLoadRequest? Post(string? id) => Loader.DoLoad_Post(
            server.Address + "/post", new Dictionary<string, object?> { ["a"] = "x y", ["b"] = null }, (_, text) => answers.Add(text), id);

        Assert.Same(Post("id"), Post("id"));
        Assert.NotSame(Post(null), Post(null));
        // Withdraws one of the two claims on the shared request. It still runs and answers both
        // callbacks, so three requests give four answers.
        Loader.AbortNetLoadRequest(Url("post"), "id");
        host.WaitUntil(() => answers.Count == 4);

        // The answer is the name "post" followed by the form: the space is sent as a plus, and the
        // field with a null value is left out.
        Assert.All(answers, answer => Assert.Equal("posta=x+y", answer));
        Assert.Equal(3, server.Requests.Count);
        Assert.All(server.Requests, request => Assert.Equal("gzip", request.Headers["User-Agent"]));
    }

    [Fact]
    public void A_waiting_retry_is_taken_over_only_by_a_call_with_the_same_form()
    {
        var waiting = new NetLoadRequest(Url("post"), LoadPriority.Normal, NetLoadType.Bytes, canRetry: true, canAbort: true);
        waiting.SetFormParam(Form("old"));
        Loader.AddNetLoadRequest_Retry(waiting);

        // The address matches the waiting request but the form does not. Were the address enough,
        // this caller would get the answer to "old".
        var different = Post("new");
        Assert.Same(waiting, Post("old"));
        Finish(different);
        Finish(waiting);
        Assert.Equal(["v=new", "v=old"], server.Requests.Select(request => request.Body).Order());

        static WebForm Form(string value) => NetLoader.DicToWWWForm(new Dictionary<string, object?> { ["v"] = value });
        NetLoadRequest? Post(string value) => Loader.LoadNetConfigData(Url("post"), Form(value), null, LoadPriority.Normal, Patient, retry: true);
    }

    [Fact]
    public void A_listener_that_throws_does_not_end_its_queue()
    {
        Loader.Load(Url("first"), LoadPriority.Background, (_, _, _) => throw new InvalidOperationException("finish"), _ => throw new InvalidOperationException("progress"));

        // Uses the same queue as the throwing request, so it can only finish if the queue outlived
        // the exception.
        Assert.True(Finish(Loader.Load(Url("second"), LoadPriority.Background)).IsSuccess);
        Assert.Contains(host.Errors, error => error.Message.Contains("finish"));
    }

    [Fact]
    public void Pictures_and_bundles_are_decoded_and_damaged_ones_are_refused()
    {
        var png = new Texture(3, 2, new Color[6]).EncodePng();
        var sprite = new SpriteData(3, 2, default, default, 100, png).ToBytes();
        var bundle = Bundle.Pack([new PackedAsset("Art/tile.png", AssetKind.Sprite, sprite)]).File;
        server.Script = request => new Answer(request.Name switch
        {
            "tile.png" => png,
            "tile.bundle" => bundle,
            "tile.encoded" => StaticTool.EnCode_BF([.. bundle])!,
            _ => bundle[..^5],
        });

        Assert.Equal(3, Finish(Loader.LoadTexture(Url("tile.png"), LoadPriority.Normal, isBundle: false)).texture!.Width);
        Assert.Equal(3, Finish(Loader.LoadTexture(Url("tile.bundle"), LoadPriority.Normal, isBundle: true)).texture!.Width);
        Assert.Equal(["Art/tile.png"], Finish(Loader.LoadAssetbundle(Url("tile.encoded"), LoadPriority.Normal, isEncoded: true)).assetbundle!.Paths);
        var damaged = Finish(Loader.LoadAssetbundle(Url("cut"), LoadPriority.Normal, isEncoded: false));
        Assert.Equal(("assetBundle creat error", null), (damaged.error, damaged.bytes));
        Assert.False(Finish(Loader.LoadTexture(Url("cut"), LoadPriority.Normal, isBundle: false)).IsSuccess);
    }

    [Fact]
    public void A_cool_down_ends_five_minutes_after_its_first_start()
    {
        var cooling = NetRequestCoolManager.Instance;
        cooling.RecordStartCooding("config");
        host.Wait(100);
        cooling.RecordStartCooding("config");
        host.Wait(195);
        // At 295 s the first start still holds. The second start at 100 s must not extend it: at
        // 307 s it is over, whereas counting from the second it would last until 400 s. "group"
        // was never started.
        Assert.Equal((true, false), (cooling.CheckIsCool("config"), cooling.CheckIsCool("group")));

        host.Wait(12);
        Assert.False(cooling.CheckIsCool("config"));
    }

    /// <summary>
    /// A limit long enough that silent requests keep their places for the whole test instead of
    /// timing out and freeing them.
    /// </summary>
    static NetLoadTimeoutInfo Patient => NetLoadTimeoutInfo.FromStartTime(1000);

    NetUrl Url(string name) => new($"{server.Address}/{name}", useCDN: false, forceUseHttp: false);

    /// <summary>
    /// Returns once the request is done, whether it succeeded or failed, so callers check the
    /// outcome themselves. The request must not be null.
    /// </summary>
    NetLoadRequest Finish(NetLoadRequest? request)
    {
        host.WaitUntil(() => request!.isDone);
        return request!;
    }
}
