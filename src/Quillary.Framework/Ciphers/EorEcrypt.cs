using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Quillary.Framework.Ciphers;

/// <summary>
/// The container of encoded downloads: a flag byte, a key byte, the payload's length (32 bits, little-endian)
/// and the payload. When the flag's lowest bit is set, all that follows the key is XORed with it.
/// </summary>
public static class EorEcrypt
{
    public const byte kFlag_Encode = 1;
    public static readonly bool kEncodeData = true;

    const int LengthOffset = 2;
    const int PayloadOffset = 6;

    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? EncodeBundleBytes(byte[]? bytes) => bytes == null ? null : _EncodeBundleBytes(bytes);

    /// <summary>The payload; null, with a logged error, when the container is damaged.</summary>
    public static byte[]? DecodeBundleBytes(byte[]? bytes)
    {
        try
        {
            return bytes == null ? null : _DecodeBundleBytes(bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"AssetbundleDataParser : DecodeBundleBytes(): failed! msg = {e.Message}");
            return null;
        }
    }

    /// <summary>XORs the bytes in place.</summary>
    public static void _Decode(Span<byte> bytes, byte encodeKey)
    {
        foreach (ref var value in bytes)
        {
            value ^= encodeKey;
        }
    }

    static byte[] _EncodeBundleBytes(byte[] bytes)
    {
        var key = (byte)Rng.Range(0, 256);
        byte[] container = [kEncodeData ? kFlag_Encode : default, key, .. ParseHelper.IntToBytes(bytes.Length), .. bytes];
        if (kEncodeData) _Decode(container.AsSpan(LengthOffset), key);
        return container;
    }

    static byte[] _DecodeBundleBytes(byte[] container)
    {
        if (container.Length < PayloadOffset) throw new InvalidDataException("The header is incomplete.");

        var key = (container[0] & kFlag_Encode) != 0 ? container[1] : default;
        var lengthBytes = container[LengthOffset..PayloadOffset];
        _Decode(lengthBytes, key);
        var length = BinaryPrimitives.ReadInt32LittleEndian(lengthBytes);
        if (length < 0 || length > container.Length - PayloadOffset) throw new InvalidDataException($"The length {length} lies outside the data.");

        var payload = container.AsSpan(PayloadOffset, length).ToArray();
        _Decode(payload, key);
        return payload;
    }
}
