using System.Text;

namespace Quillary.Framework.Tools;

// Short ways to the string cipher, Base64, the XOR container and two checksums.
public static partial class StaticTool
{
    static readonly IDecode_Bytes decode_bytes = new Decode_Bytes();

    public static string Encrypt_AES(string? str) => StringEncrypt.Encrypt(str, BaseExtensions.ConfigKey);

    public static string? Decrypt_AES(string? str) => StringEncrypt.Decrypt(str, BaseExtensions.ConfigKey);

    public static string? Encrypt_Base64(string? sourceStr) =>
        sourceStr == null ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(sourceStr));

    public static string? Decrypt_Base64(string? encodedStr) =>
        encodedStr == null ? null : Encoding.UTF8.GetString(Convert.FromBase64String(encodedStr));

    public static byte[]? EnCode_BF(byte[]? bytes) => decode_bytes.Encode(bytes);

    public static byte[]? DeCode_BF(byte[]? bytes) => decode_bytes.Decode(bytes);

    /// <summary>The file's checksum as <see cref="CRC32Algorithm"/> writes it; empty when the file cannot be read.</summary>
    public static string FileCRC32(string filePath)
    {
        try
        {
            using var file = File.OpenRead(filePath);
            return CRC32Algorithm.StreamCRC32(file);
        }
        catch (Exception e)
        {
            Log.Info($"Asset packages: {e}");
            return "";
        }
    }

    /// <summary>32-bit FNV-1a over whole UTF-16 code units.</summary>
    public static uint HashString(string str) => str.Aggregate(2166136261, (hash, unit) => (hash ^ unit) * 16777619);
}
