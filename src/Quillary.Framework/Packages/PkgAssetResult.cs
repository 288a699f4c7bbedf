namespace Quillary.Framework.Packages;

/// <summary>A loaded asset, or a new instance of it, with the hold on it.</summary>
public sealed class PkgAssetResult<T> : PkgAssetResult_Base where T : EngineObject
{
    public required T Object { get; init; }
}
