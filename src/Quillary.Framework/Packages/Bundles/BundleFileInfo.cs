namespace Quillary.Framework.Packages.Bundles;

/// <summary>Where a bundle file lies, and the content CRC that its manifest promises.</summary>
public readonly record struct BundleFileInfo(string LoadPath, uint ContentCrc);
