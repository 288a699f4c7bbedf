namespace Quillary.Framework.Packages;

/// <summary>The address of an asset: its package, and its path there.</summary>
public class ResourceVertifyInfo(string? path, string gamePkgPackage)
{
    public readonly string? path = path;
    public readonly string gamePkgPackage = gamePkgPackage;

    public static bool operator ==(ResourceVertifyInfo? left, ResourceVertifyInfo? right) => Equals(left, right);

    public static bool operator !=(ResourceVertifyInfo? left, ResourceVertifyInfo? right) => !Equals(left, right);

    public override bool Equals(object? obj) => obj is ResourceVertifyInfo other && other.gamePkgPackage == gamePkgPackage && other.path == path;

    public override int GetHashCode() => (path?.GetHashCode() ?? 0) ^ (gamePkgPackage?.GetHashCode() ?? 0);

    /// <summary>The asset's key in the reference table.</summary>
    public override string ToString() => $"{gamePkgPackage}_{path}";
}
