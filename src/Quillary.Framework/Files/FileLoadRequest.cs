/*
 * Reads a whole file through the base class's ReadAsync and keeps the bytes for the callers.
 */
using Quillary.Framework.Net;

namespace Quillary.Framework.Files;

/// <summary>A load of a file's bytes.</summary>
public sealed class FileLoadRequest(string path, FilePathType pathType, LoadPriority priority) : BaseLoadRequest<FileLoadRequest>(path, pathType, priority)
{
    public byte[]? bytes { get; private set; }

    public void OnFinish(byte[]? result, string? failure)
    {
        // Stored before Finish, so that code run by Finish already finds the bytes.
        bytes = result;
        Finish(failure);
    }

    internal override async Task LoadAsync(Action beforeFinish)
    {
        var (result, failure) = await ReadAsync("www aborted");
        beforeFinish();
        OnFinish(result, failure);
    }
}
