namespace Quillary.Framework.Packages;

/// <summary>Compares asset addresses by package and path.</summary>
public sealed class ResourceVertifyInfoComparer : IEqualityComparer<ResourceVertifyInfo>
{
    public bool Equals(ResourceVertifyInfo? x, ResourceVertifyInfo? y) => x == y;

    public int GetHashCode(ResourceVertifyInfo obj) => obj.GetHashCode();
}
