namespace Quillary.Game.Player;

/// <summary>One record prepared for the cloud upload: a sub-record's text, or a document of a collection.</summary>
public sealed class NetSyncData
{
    public string field = "";
    public string jsonStr = "";
    public string? collection;
    public string? document;
    public Dictionary<string, string>? docData;
}
