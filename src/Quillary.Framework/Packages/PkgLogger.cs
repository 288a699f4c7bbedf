using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>The package manager's logger. Only exceptions are worth a line: the load task reports failures itself.</summary>
public sealed class PkgLogger : Singleton<PkgLogger>, IPackageLogger
{
    public void Log(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message)
    {
    }

    public void Exception(Exception exception) => Engine.Platform.Log.Exception(exception);
}
