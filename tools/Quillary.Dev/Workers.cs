using System.Diagnostics;

namespace Quillary.Dev;

/// <summary>Runs developer commands in processes of their own, one to a core: a process can hold only one game.</summary>
static class Workers
{
    public readonly record struct Result(int ExitCode, string Output);

    /// <summary>The results come in the order of the commands.</summary>
    public static IEnumerable<Result> Run(IEnumerable<string[]> commands) => Map(commands, RunOne);

    /// <summary>The same for jobs that start their workers themselves.</summary>
    public static IEnumerable<TResult> Map<T, TResult>(IEnumerable<T> jobs, Func<T, TResult> run) => System.Collections.Concurrent.Partitioner
        .Create(jobs.ToArray(), loadBalance: true)
        .AsParallel().AsOrdered().WithDegreeOfParallelism(Environment.ProcessorCount).WithMergeOptions(ParallelMergeOptions.NotBuffered)
        .Select(run);

    public static Result RunOne(string[] command)
    {
        using var worker = Start(command);
        var output = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();
        return new(worker.ExitCode, output);
    }

    public static Process Start(string[] command) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. command]) { RedirectStandardOutput = true })!;
}
