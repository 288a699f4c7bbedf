/*
 * Computes the checksum as a HashAlgorithm, so input may arrive in chunks. The static helpers hash
 * a whole stream or array with a fresh instance and return hexadecimal text. HashCore carries
 * _currentCrc from chunk to chunk, HashFinal turns it into bytes, and the table is shared by all
 * instances.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quillary.Framework.Ciphers;

/// <summary>The common CRC-32 (IEEE 802.3). The hash has its least significant byte first, in text too.</summary>
public sealed class CRC32Algorithm : HashAlgorithm
{
    const uint Polynomial = 0xEDB88320;
    const int SliceCount = 8;

    // Row n holds the remainder of each byte value followed by n zero bytes, so eight bytes go in one step.
    static readonly uint[] table = BuildTable();

    uint _currentCrc;

    public CRC32Algorithm() => HashSizeValue = 32;

    public static string StreamCRC32(Stream stream)
    {
        using var crc = new CRC32Algorithm();
        return ToString(crc.ComputeHash(stream));
    }

    public static string BytesCRC32(byte[] buffer)
    {
        using var crc = new CRC32Algorithm();
        return ToString(crc.ComputeHash(buffer));
    }

    public static string ToString(byte[] hashBytes) => Convert.ToHexStringLower(hashBytes);

    public override void Initialize() => _currentCrc = 0;

    protected override void HashCore(byte[] input, int offset, int length)
    {
        if (length <= 0) return;

        // The field holds the inverted, finished value. Undoing that lets a chunk continue the one
        // before, and turns the initial 0 into all ones.
        var crc = ~_currentCrc;
        var rest = input.AsSpan(offset, length);
        for (; rest.Length >= SliceCount; rest = rest[SliceCount..])
        {
            var block = BinaryPrimitives.ReadUInt64LittleEndian(rest) ^ crc;
            crc = 0;
            // The first byte has seven more after it and takes row 7, the last takes row 0. Eleven
            // bytes make one such step and three single ones.
            for (var row = SliceCount - 1; row >= 0; row--, block >>= 8)
            {
                crc ^= table[row * 256 + (byte)block];
            }
        }

        foreach (var value in rest)
        {
            crc = table[(byte)(crc ^ value)] ^ crc >> 8;
        }

        _currentCrc = ~crc;
    }

    protected override byte[] HashFinal() => ParseHelper.IntToBytes((int)_currentCrc);

    static uint[] BuildTable()
    {
        var entries = new uint[SliceCount * 256];
        for (var i = 0; i < entries.Length; i++)
        {
            // A later row runs the same byte's entry in the row before through eight more zero
            // bits, so the rows must be filled in ascending order.
            var entry = i < 256 ? (uint)i : entries[i - 256];
            for (var bit = 0; bit < 8; bit++)
            {
                entry = (entry & 1) != 0 ? entry >> 1 ^ Polynomial : entry >> 1;
            }

            entries[i] = entry;
        }

        return entries;
    }
}
