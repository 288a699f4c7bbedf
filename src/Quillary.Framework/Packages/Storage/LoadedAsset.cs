namespace Quillary.Framework.Packages.Storage;

/// <summary>An asset in memory, and how many handles hold it.</summary>
sealed class LoadedAsset(EngineObject asset)
{
    public EngineObject Asset => asset;

    public int Handles { get; set; }
}
