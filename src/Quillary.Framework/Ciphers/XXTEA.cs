/*
 * Enciphers bytes as one block of 32-bit words, so the output is a multiple of four bytes long.
 * Encrypt packs the data into words, appends the length and runs the passes; Decrypt runs them
 * backwards and uses the length to cut off the padding. Both take each step from Mix and must
 * visit sums and words in exactly opposite order.
 */
using System.Buffers.Binary;

namespace Quillary.Framework.Ciphers;

/// <summary>The cipher of the save files: Corrected Block TEA over little-endian words, the last of which holds the plain length.</summary>
public static class XXTEA
{
    const uint delta = 0x9E3779B9;

    public static byte[] Encrypt(byte[] data, string key)
    {
        if (data.Length == 0) return data;

        var words = ToWords(data, spareWords: 1);
        words[^1] = (uint)data.Length;
        var keyWords = ToWords(CipherKeys.To128Bits(key));
        uint sum = 0;
        for (var pass = PassCount(words); pass > 0; pass--)
        {
            sum += delta;
            for (var p = 0; p < words.Length; p++)
            {
                words[p] += Mix(words, p, sum, keyWords);
            }
        }

        return ToBytes(words);
    }

    /// <summary>The plain bytes, or null when the stored length does not fit: the key is wrong or the data damaged.</summary>
    public static byte[]? Decrypt(byte[] data, string key)
    {
        if (data.Length == 0) return data;

        var words = ToWords(data);
        var keyWords = ToWords(CipherKeys.To128Bits(key));
        for (var pass = words.Length < 2 ? 0 : PassCount(words); pass > 0; pass--)
        {
            // Starts at the sum of the last enciphering pass. Both wrap at 32 bits, so the product
            // equals the repeated addition.
            var sum = (uint)pass * delta;
            // Downwards, so that Mix sees the same neighbours as when this word was enciphered.
            for (var p = words.Length - 1; p >= 0; p--)
            {
                words[p] -= Mix(words, p, sum, keyWords);
            }
        }

        long length = words[^1];
        var room = 4L * (words.Length - 1);
        // Padding is at most three bytes: with three words, room is 8 and only lengths 5 to 8 are
        // accepted.
        return length > room - 4 && length <= room ? ToBytes(words)[..(int)length] : null;
    }

    /// <summary>
    /// Shorter data gets more passes: 5 bytes make two data words and a length word, so 6 + 52 / 3
    /// = 23.
    /// </summary>
    static int PassCount(uint[] words) => 6 + 52 / words.Length;

    static uint Mix(uint[] words, int p, uint sum, uint[] key)
    {
        // The neighbours wrap round, so the first and last words also depend on each other.
        var z = words[p == 0 ? words.Length - 1 : p - 1];
        var y = words[p == words.Length - 1 ? 0 : p + 1];
        var e = (int)(sum >> 2 & 3);
        return ((z >> 5 ^ y << 2) + (y >> 3 ^ z << 4)) ^ ((sum ^ y) + (key[p & 3 ^ e] ^ z));
    }

    static uint[] ToWords(byte[] bytes, int spareWords = 0)
    {
        var words = new uint[(bytes.Length + 3) / 4 + spareWords];
        for (var i = 0; i < bytes.Length; i++)
        {
            words[i / 4] |= (uint)bytes[i] << (i % 4 * 8);
        }

        return words;
    }

    static byte[] ToBytes(uint[] words)
    {
        var bytes = new byte[words.Length * 4];
        for (var i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), words[i]);
        }

        return bytes;
    }
}
