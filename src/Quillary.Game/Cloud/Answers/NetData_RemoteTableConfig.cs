namespace Quillary.Game.Cloud.Answers;

/// <summary>The server's table overrides: each table's whole text under its class name.</summary>
public sealed class NetData_RemoteTableConfig
{
    public int data_ver;
    public Dictionary<string, string> config = [];
}
