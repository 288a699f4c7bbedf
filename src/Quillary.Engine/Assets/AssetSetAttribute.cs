namespace Quillary.Engine.Assets;

/// <summary>Marks a static method that answers a whole family of <see cref="CodeAsset"/>s.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetSetAttribute : Attribute;
