/*
 * Checks the way from a logged or thrown error to the act_error event: how a log line is split,
 * how repeats are gathered into one count and what happens when sending fails. Most tests cause an
 * error, let game time pass so that the batch goes out, and then read the analytics. The last two
 * call the text and version parsers directly.
 */
using Quillary.Game.Diagnostics;
using Quillary.Game.Publisher;
using Quillary.Headless;

namespace Quillary.Tests.Diagnostics;

public class ErrorReportTests
{
    [Fact]
    public void A_thrown_exception_becomes_one_report_and_the_game_goes_on()
    {
        using var game = Player.Start(new() { Level = 3, ExpectedErrors = ["the shelf fell"] });

        // Posted, so that it is thrown inside the game's own loop and not in the test method.
        MainThread.Post(() => throw new InvalidOperationException("the shelf fell"));
        game.Wait(2);

        var report = Assert.Single(Player.Analytics("act_error"));
        Assert.Equal(("tga", "InvalidOperationException", "the shelf fell", "1"), (report.Channel, report["e_action"], report["e_source"], report["e_count"]));
        Assert.Contains(nameof(ErrorReportTests), report["e_scenes"]);
        // The MD5 of the stack text serves as its key, so equal stacks give equal values.
        Assert.Equal(MD5Helper.ComputeMD5(report["e_scenes"]!), report["e_object"]);
        Assert.Contains(report["e_type"], (string[])["Linux", "Windows", "macOS"]);
    }

    [Fact]
    public void Errors_of_one_stack_are_counted_within_a_batch_from_any_thread()
    {
        using var game = Player.Start(new() { Level = 3, ExpectedErrors = ["jam"] });
        Log.Filter = LogLevel.Info;
        // The exception is created but not thrown and so has no stack trace. That gives the calls
        // one and the same stack text, whichever thread they come from.
        static void Fail() => Log.Exception(new TimeoutException("jam"));

        Parallel.For(0, 50, _ => Fail());
        Log.Warning("only a warning");
        // The wait lets the batch of 50 go out. The next failure then opens a new batch with a
        // count of 1 instead of raising the first to 51.
        game.Wait(0.3);
        Fail();
        game.Wait(0.3);

        Assert.Equal([("abstract stack: jam", "50"), ("abstract stack: jam", "1")], Player.Analytics("act_error").Select(report => (report["e_scenes"], report["e_count"])));
    }

    [Fact]
    public void A_fault_in_the_sending_is_reported_once_and_the_reporter_survives_it()
    {
        var channel = new BrokenChannel();
        using var host = new HeadlessHost();
        NativeBridge.Register("HVThinkinggameWrapper", channel);
        SDKManager.Init();
        ExceptionHunter.Instance.Init();

        Log.Error("first");
        host.Wait(3);
        // One attempt sends the first error, the second reports that this sending failed. The
        // failure of the second is not reported again, or the count would go on rising.
        Assert.Equal(2, channel.Attempts);

        Log.Error("second");
        host.Wait(3);
        // Two more attempts show that the reporter still works after its own fault.
        Assert.Equal(4, channel.Attempts);
    }

    /// <summary>
    /// A leading word that is not recognised as a kind, such as Oops, stays in the reason, and a
    /// general kind for the level is used. In unhandled errors the namespace is dropped, and the
    /// frames found in the message are added below the given stack S.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Exception, "NullReferenceException: Object reference\nnot set", "NullReferenceException", "Object reference\nnot set", "S")]
    [InlineData(LogLevel.Exception, "Oops: no such word", "QuillaryEngineException", "Oops: no such word", "S")]
    [InlineData(LogLevel.Assert, "x > 0", "QuillaryEngineAssert", "x > 0", "S")]
    [InlineData(
        LogLevel.Error, "Unhandled Exception: System.InvalidOperationException: bad state at A.B () [0x00000] in <filename unknown>:0",
        "InvalidOperationException", "bad state", "S\nA.B ()")]
    [InlineData(
        LogLevel.Error, "Unhandled Exception: LuaScriptException: a.lua:1 stack traceback: [C]: f [D]: g", "LuaScriptException", "a.lua:1 ", "S\n[C]: f \n[D]: g")]
    public void A_log_line_is_split_into_kind_reason_and_stack(LogLevel level, string message, string name, string reason, string stack) =>
        Assert.Equal(new ExceptionInfo(name, reason, stack), ExceptionText.Read(message, "S", level));

    /// <summary>
    /// The parts are joined as numbers, so 1.10.0 gives 1100, an empty part counts as 0 and a
    /// fourth is ignored. Fewer than three parts or null give -1, and a part that is no number
    /// gives 0.
    /// </summary>
    [Fact]
    public void The_version_number_runs_the_first_three_parts_together() =>
        Assert.Equal([123, 1100, 105, 2015, -1, -1, 0], ((string?[])["1.2.3", "1.10.0", "1..5", "2.0.15.9", "1.2", null, "1.2.x"]).Select(ExceptionAgent.TransVersionToInt));

    sealed class BrokenChannel
    {
        public int Attempts { get; private set; }

        /// <summary>
        /// Counts before it throws, so failed attempts are included.
        /// </summary>
        public void traceEvent(string name, string parameters) => throw new IOException($"Attempt {++Attempts} failed.");

        public void userSet(int type, string properties) { }
    }
}
