namespace Quillary.Framework.Packages.Storage;

/// <summary>Where the package manager says what goes on.</summary>
public interface IPackageLogger
{
    void Log(string message);

    void Warning(string message);

    void Error(string message);

    void Exception(Exception exception);
}
