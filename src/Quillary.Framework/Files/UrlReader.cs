namespace Quillary.Framework.Files;

/// <summary>Reads a web address, a "file://" address or a plain path in the background. Failures are texts, never exceptions.</summary>
static class UrlReader
{
    const string FileScheme = "file://";

    public static string LocalPathOf(string url) => url.StartsWith(FileScheme, StringComparison.Ordinal) ? url[FileScheme.Length..] : url;

    /// <summary>Reports progress once in each frame of the wait. Cancelled, it answers neither bytes nor an error.</summary>
    public static async Task<(byte[]? Bytes, string? Error)> ReadAsync(string url, CancellationToken cancel = default, Action<float>? onTick = null)
    {
        var isWeb = url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        using var request = isWeb ? WebRequest.Get(url).Send() : null;
        var file = isWeb ? null : BackgroundWork.Run(() => ReadFile(LocalPathOf(url)));
        do
        {
            await Wait.NextFrame();
            onTick?.Invoke(request?.DownloadProgress ?? 0);
            if (cancel.IsCancellationRequested) return default;
        }
        while (!(request?.IsDone ?? file!.IsCompleted));

        return request is null ? file!.Result : (request.Bytes, request.Error);
    }

    static (byte[]? Bytes, string? Error) ReadFile(string path)
    {
        try
        {
            return (File.ReadAllBytes(path), null);
        }
        catch (Exception error)
        {
            return (null, error.Message);
        }
    }
}
