using System.Collections.Concurrent;

namespace Quillary.ContentBuilder.Checks;

/// <summary>Collects what is wrong with the content, from any thread, as lines that MSBuild shows as errors.</summary>
public sealed class ContentErrors
{
    readonly ConcurrentQueue<string> lines = new();

    public bool Any => !lines.IsEmpty;

    public IReadOnlyList<string> All => [.. lines];

    public void Add(string file, string message) => lines.Enqueue($"{file} : error CONTENT: {message.ReplaceLineEndings(" ")}");
}
