namespace Quillary.Framework.Ciphers;

/// <summary>The container of <see cref="EorEcrypt"/> as a codec.</summary>
public class Decode_Bytes : IDecode_Bytes
{
    public byte[]? Encode(byte[]? bytes) => EorEcrypt.EncodeBundleBytes(bytes);

    public byte[]? Decode(byte[]? bytes) => EorEcrypt.DecodeBundleBytes(bytes);
}
