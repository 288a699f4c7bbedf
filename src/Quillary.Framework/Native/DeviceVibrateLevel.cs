namespace Quillary.Framework.Native;

/// <summary>The strength of the plug-in's vibration.</summary>
public enum DeviceVibrateLevel
{
    level1 = 1,
    level2,
    level3,
    level4,
}
