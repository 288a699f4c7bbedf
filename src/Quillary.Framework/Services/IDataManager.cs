namespace Quillary.Framework.Services;

/// <summary>The game's owner of save-data proxies.</summary>
public interface IDataManager
{
    /// <summary>Writes every proxy that has changed.</summary>
    void SaveData();
}
