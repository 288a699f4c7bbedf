namespace Quillary.Game.Cloud.Sync;

/// <summary>The stamp of the cloud copy at this installation's last upload or download.</summary>
public sealed class NetSyncSaveData : BaseSaveData
{
    public NetSyncInfo info = new();

    public void ClearData() => info = new NetSyncInfo();
}
