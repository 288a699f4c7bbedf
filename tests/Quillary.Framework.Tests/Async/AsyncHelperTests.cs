/*
 * Checks AsyncHelper's callback-style waits, web posts and file loads. Callbacks arrive while the
 * headless host runs frames, so a test starts the operation, drives the host, and then looks at
 * what was recorded. ScriptedServer supplies the web replies and keeps the requests for
 * inspection.
 */
using Quillary.Framework.Async;

namespace Quillary.Tests.Async;

public class AsyncHelperTests
{
    [Fact]
    public void Waits_never_finish_within_the_call_and_seconds_stand_still_in_a_pause()
    {
        using var host = new HeadlessHost();
        List<string> done = [];
        // Scaled time stands still at 0, so the 0.5-second wait makes no progress during the next
        // real second, while the condition wait still completes.
        FrameTime.Scale = 0;
        AsyncHelper.WaitUntil(() => true, () => done.Add("until"));
        AsyncHelper.WaitForSeconds(0.5f, () => done.Add("seconds"));
        Assert.Empty(done);

        host.Wait(1);
        Assert.Equal(["until"], done);
        FrameTime.Scale = 1;
        host.Wait(0.6);
        Assert.Equal(["until", "seconds"], done);
    }

    [Theory]
    [InlineData("[4, 2]", "4+2")]
    [InlineData("", "null")]
    [InlineData("<html>", "null")]
    [InlineData(null, "null")]
    public void A_json_post_answers_once_with_the_object_or_null(string? body, string expected)
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(_ => body is null ? null : new(body));
        List<string> answers = [];

        AsyncHelper.LoadWeb_Post<int[]>(server.Address, new() { ["a"] = "b" }, numbers => answers.Add(numbers is null ? "null" : string.Join('+', numbers)), 2);
        host.WaitUntil(() => answers.Count > 0);
        // Waiting on after the first answer gives a second callback the chance to show up, which
        // the single-entry check would catch.
        host.Wait(3);

        Assert.Equal([expected], answers);
        Assert.Equal("b", server.Requests[0].Field("a"));
    }

    [Fact]
    public void A_shipped_file_is_read_by_its_url_and_an_absent_one_gives_null()
    {
        using var host = new HeadlessHost();
        Dictionary<string, bool> found = [];
        foreach (var name in new[] { "appsettings.json", "absent" })
        {
            AsyncHelper.LoadStreamingAsset(AppPathDefine.GetStreamingAssetsPathForWWW() + name, bytes => found[name] = bytes is not null).Forget();
        }

        // The loads are not awaited, so frames run until both callbacks have stored an entry; a
        // null result counts as one too.
        host.WaitUntil(() => found.Count == 2);
        Assert.Equal((true, false), (found["appsettings.json"], found["absent"]));
    }
}
