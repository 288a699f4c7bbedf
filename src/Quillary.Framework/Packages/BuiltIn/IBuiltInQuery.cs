namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>Tells a package which of its bundle files ship with the app and so need no download.</summary>
public interface IBuiltInQuery
{
    bool Query(string packageName, string fileName, string fileCRC);
}
