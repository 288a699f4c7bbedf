using System.Text;

namespace Quillary.Framework.Ciphers;

/// <summary>The "ciphers" settings. Existing save files and the game server depend on these values.</summary>
public sealed class CipherKeys
{
    const int KeyLength = 16;

    public static CipherKeys Current => Settings.Get<CipherKeys>("ciphers");

    public string SaveFileKey { get; init; } = "";

    public string ServerKey { get; init; } = "";

    public string StringKey { get; init; } = "";

    /// <summary>Stops the start for a key that would otherwise fail only at its first use, or encipher with zeros.</summary>
    public void Validate()
    {
        if (SaveFileKey.Length == 0) throw new SettingsException("ciphers.saveFileKey", "it must not be empty.");
        if (StringKey.Length == 0) throw new SettingsException("ciphers.stringKey", "it must not be empty.");
        if (Encoding.UTF8.GetByteCount(ServerKey) != KeyLength) throw new SettingsException("ciphers.serverKey", $"it must be {KeyLength} bytes long.");
    }

    /// <summary>The key text as 16 bytes of UTF-8: cut when it is longer, filled with zeros when it is shorter.</summary>
    internal static byte[] To128Bits(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        Array.Resize(ref bytes, KeyLength);
        return bytes;
    }
}
