/*
 * Hashes text, bytes or a file with MD5 and writes the digest through ToText; a failure while
 * hashing is logged and gives null, just as a missing file does.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillary.Framework.Ciphers;

/// <summary>MD5 digests as lower-case hexadecimal or Base64 text. Empty input has no digest.</summary>
public static class MD5Helper
{
    /// <summary>
    /// Null text throws in GetBytes, outside the try of the byte form.
    /// </summary>
    public static string? ComputeMD5(string input) => ComputeMD5FromBytes(Encoding.UTF8.GetBytes(input));

    public static string? ComputeMD5FromBytes(byte[]? bytes, bool toBase64 = false)
    {
        if (bytes is not { Length: > 0 }) return null;
        try
        {
            return ToText(MD5.HashData(bytes), toBase64);
        }
        catch (Exception e)
        {
            Log.Error("ComputeMD5FromBytes() failed, error: " + e.Message);
            return null;
        }
    }

    public static string? ComputeMD5FromFile(string? filePath, bool toBase64 = false)
    {
        if (!File.Exists(filePath)) return null;
        try
        {
            using var file = File.OpenRead(filePath);
            // The file is hashed as a stream, not loaded whole. An empty file does get a digest
            // here, unlike an empty array.
            return ToText(MD5.HashData(file), toBase64);
        }
        catch (Exception e)
        {
            Log.Error("ComputeMD5FromFile() failed, error: " + e.Message);
            return null;
        }
    }

    static string ToText(byte[] digest, bool toBase64) => toBase64 ? Convert.ToBase64String(digest) : Convert.ToHexStringLower(digest);
}
