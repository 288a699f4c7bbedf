namespace Quillary.Headless;

/// <summary>A temporary data folder that lasts over several starts of the game.</summary>
public sealed class SavedGame : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("quillary-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
