using Quillary.Engine.Assets;
using Quillary.Templates;

namespace Quillary.ContentBuilder.Building;

/// <summary>The assets that the templates project makes in code. Listing them makes none.</summary>
static class TemplateAssets
{
    public static List<(string Package, string Path)> List()
    {
        AssetRegistry.Scan(typeof(ShippedContent).Assembly);
        return [.. AssetRegistry.All.Select(asset => (asset.Package, asset.Path))];
    }
}
