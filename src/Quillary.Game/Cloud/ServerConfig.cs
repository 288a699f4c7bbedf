/*
 * Collects the key and value pairs that arrive with GroupConfig_DownLoadFinished and hands them
 * out by key. isReceivedConfig turns true with the first map, even an empty one, and is not reset
 * here.
 */
namespace Quillary.Game.Cloud;

/// <summary>The server's A/B values for this run. A later map changes and adds keys, but removes none.</summary>
public sealed class ServerConfig : Singleton<ServerConfig>
{
    readonly Dictionary<string, string> m_configDic = [];

    bool m_isReceivedConfig;

    public bool isReceivedConfig => m_isReceivedConfig;

    public string? GetConfig(string? key) => string.IsNullOrEmpty(key) ? null : m_configDic.GetValueOrDefault(key);

    public bool ContainKey(string? key) => !string.IsNullOrEmpty(key) && m_configDic.ContainsKey(key);

    public void OnFinishLoadGroupConfig(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values) m_configDic[key] = value;
        m_isReceivedConfig = true;
        Log.Info($"ServerConfig.OnFinishLoadGroupConfig count={m_configDic.Count}");
        // Sent after the merge and the flag, so a listener that reads a value at once gets the new
        // one.
        GameEventManager.SendEvent(GameEventType.Data_RefreshNetGlobalConfig);
    }

    protected override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent<Dictionary<string, string>>(GameEventType.GroupConfig_DownLoadFinished, OnFinishLoadGroupConfig);
    }
}
