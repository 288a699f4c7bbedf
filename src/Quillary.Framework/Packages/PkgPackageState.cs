namespace Quillary.Framework.Packages;

/// <summary>Where a package stands. The numbers are saved.</summary>
public enum PkgPackageState
{
    None = 0,
    WaitForAbort = 1,
    Loading = 2,

    /// <summary>Brought up before, but not loaded now.</summary>
    HaveDownButUnloaded = 3,
    Ready = 4,
}
