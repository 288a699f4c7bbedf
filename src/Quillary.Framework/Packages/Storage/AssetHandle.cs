namespace Quillary.Framework.Packages.Storage;

/// <summary>A hold on a loaded asset. Its package keeps the asset for as long as any handle is unreleased.</summary>
public sealed class AssetHandle
{
    LoadedAsset? held;

    internal AssetHandle(LoadedAsset asset)
    {
        held = asset;
        asset.Handles++;
    }

    /// <summary>Null once the handle is released.</summary>
    public EngineObject? Asset => held?.Asset;

    public void Release()
    {
        if (held is not null) held.Handles--;
        held = null;
    }
}
