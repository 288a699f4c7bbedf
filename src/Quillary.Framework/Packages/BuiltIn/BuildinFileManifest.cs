namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>The app resource that lists the bundle files shipped with the app.</summary>
public sealed class BuildinFileManifest
{
    public List<Element> BuildinFiles = [];

    public sealed class Element
    {
        public string PackageName = "";
        public string FileName = "";
        public string FileCRC32 = "";
    }
}
