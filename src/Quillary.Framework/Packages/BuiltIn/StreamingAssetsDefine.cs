namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>Where the shipped packages lie: a folder for each, beside the program.</summary>
public static class StreamingAssetsDefine
{
    public const string RootFolderName = "packages";

    public static string FolderOf(string package) => Path.Combine(App.ProgramFolder, RootFolderName, package);
}
