using Quillary.Game.Publisher;
using Quillary.Game.Publisher.Facades;
using Quillary.Headless;
using Quillary.StandIns.Publisher;

namespace Quillary.Tests.Publisher;

public class LoginTests
{
    static SDKManager Sdk => SDKManager.Instance;

    [Fact]
    public void Login_is_silent_and_gives_the_same_id_even_after_the_saves_are_lost()
    {
        using var save = new SavedGame();
        FreshContext.Run(NoteTheId, save.Folder);
        var first = File.ReadAllText(Path.Combine(save.Folder, "seen"));
        foreach (var file in Directory.GetFiles(save.Folder, "*", SearchOption.AllDirectories).Where(path => !path.Contains("Publisher"))) File.Delete(file);

        using var game = PublisherPlay.Start(folder: save.Folder);

        Assert.Matches(@"^\d{8}$", first);
        Assert.Equal((true, first, "US"), (Sdk.IsSDKUserLoggedIn(), Sdk.Zrid, Sdk.CountryCode));
    }

    [Fact]
    public void A_failed_device_login_is_retried_ever_more_slowly_until_it_succeeds()
    {
        using var game = Player.Launch(new() { Level = 3, Settings = PublisherPlay.Section("\"loginError\": 500"), ExpectedErrors = ["OnLoginError, code=500"] });
        List<float> failures = [];
        // The handler counts log messages without reading them, so an additional message from
        // elsewhere would upset the gaps measured below.
        Log.Received += _ => failures.Add(FrameTime.Now);

        game.WaitUntil(() => failures.Count == 4);
        // Each time is paired with the next, giving three gaps from four failures. They are
        // rounded because a retry can fall only on a frame.
        Assert.Equal([2, 4, 8], failures.Zip(failures.Skip(1), (before, after) => MathF.Round(after - before)));

        PublisherPlay.Switch("\"loginError\": 0");
        // After gaps of 2, 4 and 8 seconds a doubled one lasts 16, so 17 leaves room for one more
        // attempt.
        game.WaitUntil(Sdk.IsSDKUserLoggedIn, limit: 17);
    }

    [Fact]
    public void Without_an_installed_library_the_game_starts_and_logins_fail_at_once()
    {
        using var game = PublisherPlay.Start("\"installError\": 7", null, "init failed. error: 7", "HVSdk not initialized");
        List<long> codes = [];

        Sdk.Login(LoginAccountType.Device, result => codes.Add(result.errorCode));
        Sdk.BindOrLogin(LoginAccountType.Google, result => codes.Add(result.errorCode));

        // No frame is stepped before this, so both calls have to answer immediately. The plain
        // login gives 255 and the binding one -1.
        Assert.Equal([255, -1], codes);
        Assert.Equal(AccountResultStatus.Fail, Sdk.GetSDKLoginResult().status);
    }

    [Fact]
    public void An_unreadable_session_or_error_still_answers_the_last_caller_once()
    {
        using var game = PublisherPlay.Start("", null, "OnLoginError", "Unsupported login type");
        PublisherPlay.Switch("\"damagedSession\": true, \"socialLogins\": true");
        List<(AccountResultStatus, long)> answers = [];
        void Note(SDKLoginResult result) => answers.Add((result.status, result.errorCode));

        // The second request is made before a frame has run and replaces this callback. One
        // session then answers one caller.
        Sdk.Login(LoginAccountType.Google, _ => Assert.Fail("This caller was replaced."));
        Sdk.Login(LoginAccountType.Google, Note);
        game.Step(3);
        // With social logins off the next request is refused, and the refusal itself is
        // unreadable. It yields the same code as the unreadable session before it.
        PublisherPlay.Switch("\"damagedErrors\": true, \"socialLogins\": false");
        Sdk.BindOrLogin(LoginAccountType.Apple, Note);
        game.Step(3);
        // An unsupported type is answered with 254 inside the call, which is why no step follows.
        Sdk.Login(LoginAccountType.Unknown, Note);

        Assert.Equal([(AccountResultStatus.Fail, HVError.UnreadableCode), (AccountResultStatus.Fail, HVError.UnreadableCode), (AccountResultStatus.Fail, 254)], answers);
    }

    [Fact]
    public void A_social_account_is_bound_listed_and_later_asked_about()
    {
        using var game = PublisherPlay.Start("\"socialLogins\": true");
        List<(AccountResultStatus, LoginAccountType)> answers = [];
        List<BindSocialInfo>? bound = null;
        // Stepping after each request lets its answer arrive before the next one is made, so no
        // callback is replaced.
        void Ask(Action<Action<SDKLoginResult>> request)
        {
            request(result => answers.Add((result.status, result.accountType)));
            game.Step(2);
        }

        Ask(answer => Sdk.BindOrLogin(LoginAccountType.Google, answer));
        Sdk.GetBindSocialInfo(accounts => bound = accounts);
        Ask(answer => Sdk.BindOrLogin(LoginAccountType.Google, answer));
        Ask(answer => Sdk.AgainConfirmLogin(false, answer));
        Ask(Sdk.Logout);

        // The first request binds the account. The second finds it bound and asks for
        // confirmation, declining that counts as a failure, and logging out reports the device
        // account.
        Assert.Equal(
            [
                (AccountResultStatus.Success, LoginAccountType.Google), (AccountResultStatus.Confirm, LoginAccountType.Google),
                (AccountResultStatus.Fail, LoginAccountType.Google), (AccountResultStatus.Success, LoginAccountType.Device),
            ],
            answers);
        Assert.Equal((LoginAccountType.Google, Sdk.Zrid), (Assert.Single(bound!).type, bound![0].id));
        Assert.False(Sdk.IsSDKUserLoggedIn());
    }

    [Fact]
    public void Neither_the_log_nor_the_analytics_file_shows_a_secret()
    {
        using var game = Player.Launch(new() { Level = 3 });
        // The level is lowered before start-up continues, so that informational messages are
        // collected as well.
        Log.Filter = LogLevel.Info;
        game.WaitForStartUp();

        var written = string.Join('\n', game.Host.Logged.Select(entry => entry.Message)) + File.ReadAllText(AnalyticsFile.FilePath);

        // These marks prove that the places dealing with the session and the push token did write
        // something. Without them the check below would also pass on empty output.
        Assert.All(["session_key", "pushToken", "OnSdkPushRegisterReadyMessage True", SDKManager.PushTokenProperty], mark => Assert.Contains(mark, written));
        Assert.DoesNotMatch("(session|push)-[0-9A-F]{24}", written);
    }

    static void NoteTheId(string folder)
    {
        using var game = PublisherPlay.Start(folder: folder);
        // The id is handed back through a file in the shared folder, where the calling test reads
        // it after this run has ended.
        File.WriteAllText(Path.Combine(folder, "seen"), Sdk.Zrid);
    }
}
