/*
 * Runs the gallery either in a desktop window or headless, saving one picture per page. Both ways
 * go through Open, once a host is there, to load content and tables before the book is built.
 */
using Quillary.Desktop;
using Quillary.Game.Tables;
using Quillary.Templates;

namespace Quillary.Dev.Gallery;

/// <summary>Opens the gallery in the real window, or draws its pages to files.</summary>
static class GalleryCommand
{
    public static int Show(string firstPage = "")
    {
        var data = Directory.CreateTempSubdirectory("quillary-gallery-");
        var ownSettings = Path.Combine(DataFolder.DefaultPath, "settings.json");
        // Works on a copy in a temporary folder, so changes made in the gallery do not reach the
        // user's own settings.
        if (File.Exists(ownSettings)) File.Copy(ownSettings, Path.Combine(data.FullName, "settings.json"));
        var exitCode = DesktopProgram.Run("Quillary gallery", data.FullName, host =>
        {
            Open().TurnTo(firstPage);
            host.Run();
        });
        data.Delete(recursive: true);
        return exitCode;
    }

    public static int SavePictures(string folder)
    {
        using var host = new HeadlessHost();
        var book = Open();
        foreach (var title in book.Titles)
        {
            book.TurnTo(title);
            host.Wait(1.2);
            // The title "Engine order" becomes engine-order.png.
            host.SavePng(Path.Combine(folder, title.ToLowerInvariant().Replace(' ', '-') + ".png"));
        }
        foreach (var error in host.Errors) Console.Error.WriteLine($"{error.Message}\n{error.StackTrace}");
        return host.Errors.Count == 0 ? 0 : 1;
    }

    static GalleryBook Open()
    {
        ShippedContent.Open();
        TableHelper.LoadTables();
        // Scans this assembly too, where ObjectsPage declares the empty scene it loads.
        AssetRegistry.Scan(typeof(GalleryCommand).Assembly);
        return new GalleryBook();
    }
}
