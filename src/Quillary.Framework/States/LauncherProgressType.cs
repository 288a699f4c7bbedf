namespace Quillary.Framework.States;

/// <summary>The phases of start-up that move the splash bar.</summary>
public enum LauncherProgressType
{
    LoadData,
    DecodeData,
    ParseData,
    UpdatePackage,
}
