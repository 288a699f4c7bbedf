namespace Quillary.Game.Cloud.Sync;

/// <summary>Which direction failed: Local for an upload, Remote for a download.</summary>
public enum DataSyncSource
{
    Local,
    Remote,
}
