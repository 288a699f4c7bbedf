using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Quillary.Server.Publishing;

/// <summary>The asset packages on offer, a folder to each: those an operator published, laid over the shipped ones.</summary>
internal sealed partial class PackageShelf(string publishedFolder, string shippedFolder)
{
    /// <summary>Lies among the packages but is part of the app. Listing it would have every game download a copy.</summary>
    const string AppResources = "Resources";

    readonly string[] roots = [publishedFolder, shippedFolder];

    public IEnumerable<(string Name, string Version, bool IsShipped)> List()
    {
        var names = roots.Where(Directory.Exists).SelectMany(Directory.GetDirectories).Select(folder => Path.GetFileName(folder));
        foreach (var name in names.Except([AppResources]).Order(StringComparer.Ordinal))
        {
            if (Find(name, name + ".version") is not { } versionFile) continue;
            yield return (name, File.ReadAllText(versionFile).Trim(), Directory.Exists(Path.Combine(shippedFolder, name)));
        }
    }

    public Task SendFileAsync(HttpContext context)
    {
        var route = context.Request.RouteValues;
        if (Find((string)route["package"]!, (string)route["file"]!) is not { } path)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = new FileInfo(path).Length;
        return context.Response.SendFileAsync(path, context.RequestAborted);
    }

    string? Find(string package, string file) =>
        PlainName().IsMatch(package) && PlainName().IsMatch(file)
            ? roots.Select(root => Path.Combine(root, package, file)).FirstOrDefault(File.Exists)
            : null;

    /// <summary>A name that cannot leave its folder: no separator, no drive, no leading dot.</summary>
    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.+-]*\z")]
    private static partial Regex PlainName();
}
