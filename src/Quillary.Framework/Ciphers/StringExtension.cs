namespace Quillary.Framework.Ciphers;

/// <summary>The game server's cipher as operations on a text.</summary>
public static class StringExtension
{
    public static string EncryptServer(this string str) => AESCenter.Encrypt(str);

    public static string DecryptServer(this string str) => AESCenter.Decrypt(str);
}
