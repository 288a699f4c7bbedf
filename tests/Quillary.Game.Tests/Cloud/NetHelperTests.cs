/*
 * Sends the requests of NetHelper to a scripted local server and checks what each hands to its
 * callback. xUnit builds the class anew for every test case, so each has its own host and server,
 * and the constructor points the static server address at that server first. A test sets the
 * server's Script to choose the answer, then sends through Call, mostly by way of Config, UserInfo
 * or Ranks; Call runs the host until the callback comes. The tests of ServerConnection open the
 * connection themselves.
 */
using Quillary.Desktop;
using Quillary.Framework.Net;
using Quillary.Framework.Packages;
using Quillary.Game.Cloud;
using Quillary.Game.Cloud.Answers;
using Answer = Quillary.Testing.ScriptedServer.Answer;

namespace Quillary.Tests.Cloud;

public sealed class NetHelperTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedServer server = new(_ => null);

    public NetHelperTests() => NetUrlDefine.ServerAddress = server.Address;

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The user's name and the saved text hold characters that a form or a URL gives a meaning
    /// (space, &amp;, =, + and %), so an escape missed on either side would change the name or the
    /// text that comes back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_local_server_takes_the_games_signature_and_its_enciphered_answers_are_read(bool startedAhead)
    {
        App.Version = "2.3.4.567";
        TimeCenter.Instance.Init();
        // Moves the host's clock by its distance from the system's, so that both tell the same
        // time before the connection opens.
        host.Clock.ShiftDate(DateTime.UtcNow - Clock.UtcNow);
        if (startedAhead) ServerConnection.StartAhead();
        ServerConnection.Open();

        var stored = Call<NetData_UserRemoteData?, int>(done => NetHelper.UploadUserData("ü &=", 0, """{"root":{"Item":"a+b 100%"}}""", false, done));
        var (copy, code) = UserInfo("ü &=");

        Assert.Equal((1, 0, 0), (stored.Item1!.version, stored.Item2, code));
        Assert.Equal("a+b 100%", (string?)copy!.gameData!["root"]!["Item"]);
        Assert.Equal((null, 404), UserInfo("nobody"));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// In turn: plain http to another machine, a host that only begins like the loopback address,
    /// the loopback address under another scheme, and no address. StartAhead must return quietly
    /// for each, as it runs outside the assertion; Open is what throws.
    /// </summary>
    [Theory]
    [InlineData("http://saves.example")]
    [InlineData("http://127.0.0.1.example")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("")]
    public void An_address_that_is_not_safe_stops_the_start(string address)
    {
        Settings.Override($$$"""{"server":{"address":"{{{address}}}"}}""");
        ServerConnection.StartAhead();

        Assert.Contains("server.address", Assert.Throws<SettingsException>(ServerConnection.Open).Message);
    }

    /// <summary>
    /// A body that can't be read gives no data and code 0, an error code in the answer is passed on
    /// as it is (810), and a failed HTTP status gives Unknown.
    /// </summary>
    [Fact]
    public void Every_kind_of_bad_answer_ends_in_the_callback()
    {
        (Answer Answer, int Code)[] cases =
        [
            (new("<html>"), 0), (new(""), 0), (new("[1]"), 0), (new("""{"data":7,"utcMTime":999999999999999999}"""), 0),
            (new("""{"errorMsg":"\ud800"}"""), 0), (new("""{"errorCode":1,"errorCode":2}"""), 0), (new("""{"errorCode":810}"""), 810),
            (new("not base 64", isEnciphered: true), 0), (new("AAAA", isEnciphered: true), 0),
            (new(Convert.ToBase64String(new byte[40]), isEnciphered: true), 0), (new("", 503), (int)NetLoadResponseType.Unknown),
        ];
        foreach (var (answer, code) in cases)
        {
            server.Script = _ => answer;
            Assert.Equal((null, code), UserInfo("me"));
        }
    }

    /// <summary>
    /// The result counts as a number or as text, and in data that is itself a JSON string. An
    /// errorCode beside it changes the outcome even when it is 0: the same result of 0 gives 803
    /// instead of -1.
    /// </summary>
    [Fact]
    public void Only_a_result_of_one_counts_as_deleted()
    {
        (string Body, int Code)[] cases =
        [
            ("""{"data":{"result":1}}""", 0), ("""{"data":"{\"result\":\"1\"}"}""", 0),
            ("""{"data":{"result":0}}""", -1), ("""{"errorCode":0,"data":{"result":0}}""", 803),
        ];
        foreach (var (body, code) in cases)
        {
            server.Script = _ => new Answer(body);
            Assert.Equal(code, Call<int, int>(done => NetHelper.DeleteUserData("me", result => done(result, 0))).Item1);
        }
    }

    /// <summary>
    /// The one body serves both methods: its errorCode of 0 is an error to the configuration, while
    /// the group's request reads 42 from it. The second Config is turned down before it reaches the
    /// server, which is why only three requests are listed.
    /// </summary>
    [Fact]
    public void An_error_answer_cools_a_guarded_method_and_no_other()
    {
        server.Script = _ => new Answer("""{"errorCode":0,"data":{"groupId":42}}""");

        Assert.Equal(NetLoadResponseType.Unknown, Config().Item1);
        Assert.Equal(NetLoadResponseType.MethodIsCooling, Config().Item1);
        Assert.Equal((NetLoadResponseType.Success, 42), Call<NetLoadResponseType, int>(NetHelper.RequestGroupId));
        host.Wait(310);
        server.Script = _ => new Answer("""{"data":{}}""");
        Assert.Equal((NetLoadResponseType.Success, null), Config());
        Assert.Equal(["config", "group", "config"], server.Requests.Select(request => request.Name));
    }

    [Fact]
    public void A_configuration_is_taken_in_part_by_part_leaving_out_the_bad_ones()
    {
        CAppVersion.Init();
        ServerConfig.Instance.Init();
        server.Script = _ => new Answer("""
            {"utcMTime":4118000000000,"data":{"cdnurl":"https://cdn.example","config_ab":"{\"text\":\"a\",\"number\":7,\"none\":null}",
             "config_package":[{"package_name":"Config","package_version":"v2","asset_path":"c","package_type":1},{"id":9,"package_name":"x"},3],
             "config_version":{"game_version":"0.9.0","min_game_version":"99.0.0"}}}
            """);

        var package = Assert.Single(Config().Item2!);

        Assert.Equal(("Config", "v2", "https://cdn.example/c", true), (package.packageName, package.version, package.GetFullUrl(), package.isBuildin));
        Assert.Equal(("a", "7", false), (ServerConfigHelper.GetConfig("text"), ServerConfigHelper.GetConfig("number"), ServerConfigHelper.ContainKey("none")));
        Assert.True(GameEnv.IsInReview && GameEnv.IsRestricted());
        // The server's time is in milliseconds since 1970: 4118000000000 falls about 180 days into
        // 2100.
        Assert.Equal(2100, TimeManager.Instance.GetTime().Year);
        Assert.Equal(3, host.Errors.Count);
    }

    [Fact]
    public void Ranks_need_a_user_and_tell_a_ban_from_a_failure()
    {
        var accounts = new ScriptedAccounts();
        Assert.Null(Ranks("{}"));
        Assert.Empty(server.Requests);

        accounts.Login(LoginAccountType.Device, null);
        Assert.True(Ranks("""{"errorCode":1004}""")!.isBanned);
        Assert.Null(Ranks("""{"errorCode":500}"""));
        Assert.Equal("Ann", Ranks("""{"data":{"rank_list":{"global":[{"nickname":"Ann","score":3}]}}}""")!.rank_list!.global[0].nickname);
        // The first call sent nothing, so request 0 is the first after the login. The week's limit
        // of 0 is left out of it, and the 50 is sent as text.
        Assert.Equal((null, "50"), (server.Requests[0].Field("week_limit"), server.Requests[0].Field("global_limit")));

        NetData_RankAllData? Ranks(string body)
        {
            server.Script = _ => new Answer(body);
            return Call<NetData_RankAllData?, int>(done => NetHelper.RequestRankAllData(0, 50, ranks => done(ranks, 0))).Item1;
        }
    }

    (NetLoadResponseType, List<PkgConfig>?) Config() => Call<NetLoadResponseType, List<PkgConfig>?>(NetHelper.RequestGameConfig);

    (NetData_UserRemoteData?, int) UserInfo(string user) => Call<NetData_UserRemoteData?, int>(done => NetHelper.RequestUserRemoteData(user, query: false, done));

    (T1, T2) Call<T1, T2>(Action<Action<T1, T2>> send)
    {
        var answers = new List<(T1, T2)>();
        send((first, second) => answers.Add((first, second)));
        host.WaitUntil(() => answers.Count > 0);
        // Steps on after the first answer, so that a callback called twice is caught by the Single
        // below.
        host.Step(2);
        return Assert.Single(answers);
    }
}
