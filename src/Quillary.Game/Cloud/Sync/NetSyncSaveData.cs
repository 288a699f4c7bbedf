using System.Text.Json.Serialization;

namespace Quillary.Game.Cloud.Sync;

/// <summary>The stamp of the cloud copy at this installation's last upload or download.</summary>
public sealed class NetSyncSaveData : BaseSaveData
{
    public NetSyncInfo info = new();

    /// <summary>
    /// Records that started afresh because the saved ones were damaged. The next download takes the cloud's copy of
    /// them, however far on it is; until then none of them is uploaded over it. Null when there are none, and then not
    /// written, so that the record of a sound save stays as it always was.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<string>? recordsToFetch;

    public void ClearData() => info = new NetSyncInfo();
}
