using System.Security.Cryptography;
using System.Text;

namespace Quillary.Framework.Ciphers;

/// <summary>The game server's text cipher: Base64 of a random IV followed by the AES-128-CBC bytes. Bad input throws.</summary>
public static class AESCenter
{
    const int IvLength = 16;

    public static string kDefualtServerAESKey => CipherKeys.Current.ServerKey;

    public static string Encrypt(string plainText)
    {
        using var cipher = CreateCipher();
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        return Convert.ToBase64String([.. iv, .. cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv)]);
    }

    public static string Decrypt(string combinedString)
    {
        using var cipher = CreateCipher();
        var combined = Convert.FromBase64String(combinedString);
        var plain = cipher.DecryptCbc(combined.AsSpan(IvLength), combined.AsSpan(0, IvLength));

        // A reader, because it honours a byte-order mark.
        using var reader = new StreamReader(new MemoryStream(plain));
        return reader.ReadToEnd();
    }

    static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(kDefualtServerAESKey);
        return cipher;
    }
}
