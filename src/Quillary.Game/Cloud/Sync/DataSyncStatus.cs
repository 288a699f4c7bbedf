namespace Quillary.Game.Cloud.Sync;

/// <summary>What the cloud sync is doing, or how it last ended.</summary>
public enum DataSyncStatus
{
    None,
    Query,
    Conflict,
    Incompatible,
    Syncing,
    Finish,
}
