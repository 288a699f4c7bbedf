using System.Security.Cryptography;
using System.Text;

namespace Quillary.Framework.Ciphers;

/// <summary>Text to Base64 text by AES-128-CBC. The key doubles as the IV, so equal texts give equal results.</summary>
public static class StringEncrypt
{
    public const int BitUnit = 8;
    public const int MaxKeyLength = 16;

    static readonly Dictionary<string, Aes> _RijndaelManagedDict = [];

    public static string Encrypt(string? src, string? key)
    {
        if (string.IsNullOrEmpty(src) || string.IsNullOrEmpty(key)) return "";
        var cipher = CipherFor(key);
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(src), cipher.IV));
    }

    /// <summary>The plain text, or null when the input or the key is wrong.</summary>
    public static string? Decrypt(string? src, string? key)
    {
        if (string.IsNullOrEmpty(src) || string.IsNullOrEmpty(key)) return "";
        try
        {
            var cipher = CipherFor(key);
            return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(src), cipher.IV));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Info(e.Message);
            return null;
        }
    }

    static Aes CipherFor(string key) =>
        _RijndaelManagedDict.GetValueOrDefault(key) ?? (_RijndaelManagedDict[key] = _CrateRijndaelManaged(key));

    static Aes _CrateRijndaelManaged(string key)
    {
        var cipher = Aes.Create();
        cipher.KeySize = MaxKeyLength * BitUnit;
        cipher.Key = cipher.IV = CipherKeys.To128Bits(key);
        return cipher;
    }
}
