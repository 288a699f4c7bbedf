/*
 * Computes the checksum with one table lookup per byte, highest bit first, from a table that
 * TableEntry fills once.
 */
namespace Quillary.Framework.Ciphers;

/// <summary>CRC-32/MPEG-2. Not the common CRC-32, which is <see cref="CRC32Algorithm"/>.</summary>
public static class CRC32
{
    const uint Polynomial = 0x04C11DB7;

    static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    public static uint GetCRC32(byte[] bytes)
    {
        // The register starts with all bits set and is not inverted at the end, so empty input
        // gives 0xFFFFFFFF.
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc = crcTable[crc >> 24 ^ value] ^ crc << 8;
        }

        return crc;
    }

    static uint TableEntry(int index)
    {
        var entry = (uint)index << 24;
        for (var bit = 0; bit < 8; bit++)
        {
            entry = (entry & 0x80000000) != 0 ? entry << 1 ^ Polynomial : entry << 1;
        }

        return entry;
    }
}
