namespace Quillary.Framework.Ciphers;

/// <summary>Marks a codec that is meant for asset bundles.</summary>
public interface IBundleCodec;
