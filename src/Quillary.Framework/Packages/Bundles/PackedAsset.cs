namespace Quillary.Framework.Packages.Bundles;

/// <summary>An asset as a bundle stores it.</summary>
public sealed record PackedAsset(string Path, AssetKind Kind, byte[] Data);
