namespace Quillary.Headless;

/// <summary>A temporary data folder that lasts over several starts of the game.</summary>
public sealed class SavedGame : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("quillary-").FullName;

    /// <summary>Copies what the folder holds on the disk at this moment into another, as a kill of the game would leave it.</summary>
    public static void CopyAsKilled(string from, string to)
    {
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
