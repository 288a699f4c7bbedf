namespace Quillary.Dev.Soak;

/// <summary>A temporary place for the game's data folder, for real and headless games alike.</summary>
sealed class DataHome : IDisposable
{
    public DataHome() => Directory.CreateDirectory(Folder);

    public string Path { get; } = Directory.CreateTempSubdirectory("quillary-soak-").FullName;

    public string Folder => this[""];

    public string this[string file] => System.IO.Path.Combine(Path, "Quillary", file);

    /// <summary>Paths from the data folder, in order.</summary>
    public IEnumerable<string> Files(string pattern = "*") =>
        Directory.GetFiles(Folder, pattern, SearchOption.AllDirectories).Select(file => System.IO.Path.GetRelativePath(Folder, file)).Order();

    public DataHome Copy()
    {
        var copy = new DataHome();
        foreach (var file in Files())
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy[file])!);
            File.Copy(this[file], copy[file]);
        }

        return copy;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
