namespace Quillary.Framework.Packages.Storage;

/// <summary>Where a package's files lie on the CDN. Repeated downloads alternate between the two addresses.</summary>
public interface IRemoteServices
{
    string MainUrlOf(string fileName);

    string FallbackUrlOf(string fileName);
}
