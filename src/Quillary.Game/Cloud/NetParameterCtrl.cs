using System.Globalization;
using Quillary.Framework.Net;

namespace Quillary.Game.Cloud;

/// <summary>The fields that every call to the game server carries, and its signature.</summary>
public sealed class NetParameterCtrl : Singleton<NetParameterCtrl>
{
    string? m_appVersion;

    static string appToken => ServerSettings.Current.AppToken;

    static string PlatformWord => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac" : "Linux";

    public Dictionary<string, object?> GetDefaultParam() => new()
    {
        ["os_type"] = PlatformWord,
        ["game_ver"] = m_appVersion,
        ["timestamp"] = TimeManager.GetCurrentTimeTick(),
    };

    /// <summary>Adds "sig": the MD5 of every "key=value" in key order, followed by the salt.</summary>
    public void AddParamSignature(Dictionary<string, object?> fields)
    {
        var pairs = fields.OrderBy(field => field.Key, StringComparer.Ordinal)
            .Select(field => string.Create(CultureInfo.InvariantCulture, $"{field.Key}={field.Value}"));
        fields["sig"] = MD5Helper.ComputeMD5(string.Concat(pairs) + appToken);
    }

    protected override void OnInit()
    {
        base.OnInit();
        if (App.Version.Length > 0) m_appVersion = string.Join('.', App.Version.Split('.').Take(3));
    }
}
