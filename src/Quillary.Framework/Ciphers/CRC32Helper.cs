namespace Quillary.Framework.Ciphers;

/// <summary>Another name for <see cref="CRC32"/>.</summary>
public static class CRC32Helper
{
    public static uint GetCRC32(byte[] _bytes) => CRC32.GetCRC32(_bytes);
}
