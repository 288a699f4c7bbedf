using Quillary.Engine.Assets;

namespace Quillary.ContentBuilder.Building;

/// <summary>The assets that the templates project makes in code. Listing them makes none.</summary>
static class TemplateAssets
{
    public static List<(string Package, string Path)> List()
    {
        AssetRegistry.Scan(System.Reflection.Assembly.Load("Quillary.Templates"));
        return [.. AssetRegistry.All.Select(asset => (asset.Package, asset.Path))];
    }
}
