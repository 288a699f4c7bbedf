namespace Quillary.Game.Tables;

/// <summary>The table overrides of the server's last answer.</summary>
public sealed class RemoteGameConfigSaveData : BaseSaveData
{
    /// <summary>The version of the table package for which the texts were sent.</summary>
    public string? configVersion;

    /// <summary>The server's version of the texts; 0 when none are stored.</summary>
    public int dataVersion;

    /// <summary>Whole table files by table name in lower case.</summary>
    public Dictionary<string, string>? configData = [];
}
