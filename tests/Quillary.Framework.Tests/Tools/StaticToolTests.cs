/*
 * Tests the static helpers of StaticTool through their results: device rating, memory clean-up,
 * web requests, type lookup, access to members by name, and deep copying. Tests whose work spans
 * frames first create a HeadlessHost and then let it run until the returned task is complete.
 * AnswerOf turns such a finished task into a comparable value, and Bell is the component whose
 * members are reached by name.
 */
namespace Quillary.Tests.Tools;

public class StaticToolTests
{
    /// <summary>
    /// The chip outranks memory: GPU 610 stays at level 1 with 8192 MB, while GPU 618 gets 2 with
    /// 1024. GPU 100 depends on memory and moves from 1 at 3096 to 2 at 4096.
    /// </summary>
    [Theory]
    [InlineData("Qualcomm", "GPU 610", 8192, 1)]
    [InlineData("Qualcomm", "GPU 618", 1024, 2)]
    [InlineData("Qualcomm", "GPU 100", 3096, 1)]
    [InlineData("Qualcomm", "GPU 100", 4096, 2)]
    [InlineData("ARM", "G710", 1024, 3)]
    [InlineData("ARM", "G31", 4097, 3)]
    [InlineData("Apple", "A10", 8192, 1)]
    [InlineData("", "Software 740", 3097, 2)]
    public void Device_level_goes_by_the_graphics_chip_then_by_memory(string vendor, string name, int megabytes, int level) =>
        Assert.Equal(level, StaticTool.ComputeDeviceLevel(vendor, name, megabytes));

    [Fact]
    public void Only_one_clean_up_runs_at_a_time()
    {
        using var host = new HeadlessHost();
        var first = StaticTool.ClearMemoryAsync();
        // The tuple is evaluated left to right, so the first task is seen running before the
        // second call is made. That call returns a completed task because it is turned away.
        Assert.Equal((false, true), (first.IsCompleted, StaticTool.ClearMemoryAsync().IsCompleted));
        host.WaitUntil(() => first.IsCompleted);
        Assert.False(StaticTool.ClearMemoryAsync().IsCompleted);
    }

    [Theory]
    [InlineData(200, "hello")]
    [InlineData(500, null)]
    [InlineData(null, "")]
    public void Web_request_answers_its_text_fails_on_an_error_and_is_empty_after_a_time_out(int? status, string? expected)
    {
        using var host = new HeadlessHost();
        // A null status makes the script give no reply, which is the time-out case.
        using var server = new ScriptedServer(_ => status is { } code ? new("hello", code) : null);
        var request = StaticTool.Get(server.Address);

        host.WaitUntil(() => request.IsCompleted);
        Assert.Equal(expected, AnswerOf(request));
    }

    [Fact]
    public void Module_names_resolve_to_the_game_and_the_framework()
    {
        var names = StaticTool.GetRuntimeTypeNames_InAutoDomain(typeof(LaunchProcedureBase));
        Assert.Single(names, "Quillary.Game.Launch.Procedure_Init");
        Assert.DoesNotContain(typeof(LaunchProcedureBase).FullName, names);
        Assert.Equal(2, StaticTool.GetTypeInstanceList(typeof(IDecode_Str), "CFrame.Runtime").Count(codec => codec is IDecode_Str));
        // An unknown module name yields an empty result, not an exception.
        Assert.Empty(StaticTool.GetTypeNames(typeof(object), ["no such module"]));
    }

    [Fact]
    public void Members_are_reached_by_name_and_a_missing_one_is_a_failure()
    {
        using var host = new HeadlessHost();
        var bell = new SceneObject().AddComponent<Bell>();
        var (type, owner, heard) = (typeof(Bell), bell.SceneObject, 0);
        Assert.True(StaticTool.SetProperty(type, owner, "volume", 4));
        Assert.True(StaticTool.AddListener(type, "Rung", owner, new EventHandler(_ => heard++)));
        Assert.True(StaticTool.RunMethodWithResult(type, "Ring", owner, out var result));
        Assert.True(StaticTool.ClearListener(type, "Rung", owner));
        Assert.True(StaticTool.RunMethod(type, "Ring", bell));
        // Ring ran twice, but its listener was removed in between, hence one call heard. The 4 is
        // the volume set by name above.
        Assert.Equal((4, 1), (result, heard));

        Assert.False(StaticTool.RunMethod(type, "Missing", bell));
        Assert.False(StaticTool.RunStaticMethod(type, "Ring"));
        Assert.False(StaticTool.SetProperty(type, bell, "volume", "loud"));
    }

    [Fact]
    public void Deep_copy_shares_nothing_with_its_source()
    {
        List<List<int>> source = [[1, 2]];
        var copy = StaticTool.BinaryDeepCopy(source);
        // Clearing the inner list exposes a shallow copy, which would share that list and now be
        // empty.
        source[0].Clear();
        Assert.Equal([1, 2], copy[0]);
    }

    /// <summary>
    /// Reading Result of a faulted task would throw, so a failure becomes null and stays distinct
    /// from the empty text of a time-out.
    /// </summary>
    static string? AnswerOf(Task<string> finished) => finished.IsFaulted ? null : finished.Result;

    sealed class Bell : Component
    {
        public int volume = 1;

        public event Action<object?>? Rung;

        public int Ring()
        {
            Rung?.Invoke(this);
            return volume;
        }
    }
}
