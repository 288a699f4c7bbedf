namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>Answers from the index of shipped files.</summary>
public sealed class GameQueryServices : IBuiltInQuery
{
    public static bool CompareFileCRC { get; set; }

    public bool Query(string packageName, string fileName, string fileCRC) => StreamingAssetsHelper.FileExists(packageName, fileName, fileCRC);
}
