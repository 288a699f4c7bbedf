namespace Quillary.Framework.Ciphers;

/// <summary>The "ciphers" settings. Existing save files and the game server depend on these values.</summary>
public sealed class CipherKeys
{
    public static CipherKeys Current => Settings.Get<CipherKeys>("ciphers");

    public string SaveFileKey { get; init; } = "";

    public string ServerKey { get; init; } = "";

    public string StringKey { get; init; } = "";

    /// <summary>The key text as 16 bytes of UTF-8: cut when it is longer, filled with zeros when it is shorter.</summary>
    internal static byte[] To128Bits(string key)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(key);
        Array.Resize(ref bytes, 16);
        return bytes;
    }
}
