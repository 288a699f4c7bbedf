namespace Quillary.Engine.Assets;

/// <summary>Marks a static method without parameters as the maker of the asset at this path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path => path;

    public string Package { get; init; } = AssetRegistry.DefaultPackage;
}
