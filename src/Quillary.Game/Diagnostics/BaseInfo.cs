namespace Quillary.Game.Diagnostics;

/// <summary>The app and the machine that an error report comes from.</summary>
public sealed record BaseInfo(int appVersion, string appVersionStr, string osVersion, string engineVersion, string platform, string device);
