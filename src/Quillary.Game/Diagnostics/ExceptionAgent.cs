namespace Quillary.Game.Diagnostics;

/// <summary>Turns a group of errors into the parameters of its report.</summary>
public sealed class ExceptionAgent
{
    readonly BaseInfo mBaseInfo = new(TransVersionToInt(App.Version), App.Version, App.SystemDescription, App.EngineVersion, App.PlatformName, App.DeviceModel);

    /// <summary>The first three parts run together: 1.10.0 gives 1100. Fewer parts give -1, and what is no number 0.</summary>
    public static int TransVersionToInt(string? version)
    {
        if (version?.Split('.') is not [var major, var minor, var patch, ..]) return -1;
        return ParseHelper.TryParseInt(major + minor.PadLeft(1, '0') + patch.PadLeft(1, '0'));
    }

    public Dictionary<string, object> GetSendDict(string md5, ExceptionSendInfo sendInfo) => new()
    {
        ["e_object"] = md5,
        ["e_action"] = sendInfo.exceptionInfo.name,
        ["e_source"] = sendInfo.exceptionInfo.reason,
        ["e_scenes"] = sendInfo.exceptionInfo.stack,
        ["e_type"] = mBaseInfo.platform,
        ["e_status"] = mBaseInfo.appVersionStr,
        ["e_number"] = mBaseInfo.appVersion,
        ["e_count"] = sendInfo.exceptionCount,
    };
}
