using System.Buffers.Binary;

namespace Quillary.Framework.Packages.Bundles;

/// <summary>The CRC of package files: CRC-32C, which processors compute fast enough to check every read.</summary>
public static class Checksum
{
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        }

        foreach (var tail in bytes)
        {
            crc = BitOperations.Crc32C(crc, tail);
        }

        return ~crc;
    }

    /// <summary>The CRC as eight hexadecimal digits.</summary>
    public static string TextOf(ReadOnlySpan<byte> bytes) => Of(bytes).ToString("x8");
}
