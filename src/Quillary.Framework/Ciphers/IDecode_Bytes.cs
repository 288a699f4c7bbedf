namespace Quillary.Framework.Ciphers;

/// <summary>A reversible transform of bytes.</summary>
public interface IDecode_Bytes
{
    byte[]? Encode(byte[]? bytes);

    byte[]? Decode(byte[]? bytes);
}
