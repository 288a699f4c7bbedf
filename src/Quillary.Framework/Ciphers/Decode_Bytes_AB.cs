namespace Quillary.Framework.Ciphers;

/// <summary>The codec of asset bundles.</summary>
public sealed class Decode_Bytes_AB : Decode_Bytes, IBundleCodec;
