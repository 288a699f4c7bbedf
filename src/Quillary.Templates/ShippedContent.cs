using Quillary.Framework.Packages;

namespace Quillary.Templates;

/// <summary>The game's content without the game's start-up, for tools and tests.</summary>
public static class ShippedContent
{
    /// <summary>Registers the code assets and makes the shipped packages ready, offline, within this call.</summary>
    public static void Open()
    {
        AssetRegistry.Scan(typeof(ShippedContent).Assembly);
        foreach (var package in PkgGameLoader.Instance.AllConfigDic.Values.Where(config => config.isBuildin))
        {
            if (!PkgCenter.Instance.OpenOffline(package.packageName)) throw new InvalidOperationException($"The package {package.packageName} cannot be opened.");
        }
    }
}
