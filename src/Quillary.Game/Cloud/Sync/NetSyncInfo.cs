namespace Quillary.Game.Cloud.Sync;

/// <summary>The stamp of a cloud copy. Version 0 stands for none.</summary>
public sealed class NetSyncInfo
{
    public int version;

    /// <summary>Unix seconds of the copy's last update.</summary>
    public long timestamp;
    public string device = "";

    public override string ToString() => $"version:{version} device:{device} timestamp:{timestamp}";
}
