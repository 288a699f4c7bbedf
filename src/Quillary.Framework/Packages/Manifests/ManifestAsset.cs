using Quillary.Framework.Packages.Bundles;

namespace Quillary.Framework.Packages.Manifests;

/// <summary>An asset that a manifest lists.</summary>
public sealed record ManifestAsset(string Path, AssetKind Kind);
