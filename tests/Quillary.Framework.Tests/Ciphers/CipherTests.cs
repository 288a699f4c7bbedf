/*
 * Pins the ciphers, the masked container and the hashes to fixed values, so a change in format or
 * key handling shows up as a mismatch. Where encryption is not repeatable, a round trip is checked
 * instead. Failure is expected as null, or as an exception for unusable keys; the container
 * decoder also reports an error to the host.
 */
using System.Text;

namespace Quillary.Tests.Ciphers;

public class CipherTests
{
    [Theory]
    [InlineData("a", "80010a5f4cb6659f")]
    [InlineData("{\"coins\":120}", "254e4364e934893e74bc01691338980bb8abd8d1")]
    public void Save_cipher_gives_the_known_bytes(string plain, string hex)
    {
        var bytes = XXTEA.Encrypt(Encoding.UTF8.GetBytes(plain), "pinebark_wovelm_q");
        Assert.Equal(hex, Convert.ToHexStringLower(bytes));
        // Decrypting with the key's first 16 characters works, since the 17th takes no part in the
        // cipher.
        Assert.Equal(plain, Encoding.UTF8.GetString(XXTEA.Decrypt(bytes, "pinebark_wovelm_")!));
        Assert.Null(XXTEA.Decrypt(bytes, "another key"));
        // Four bytes off and one added leaves a length that is not a multiple of four, which is
        // refused.
        Assert.Null(XXTEA.Decrypt(bytes[..^4].Concat(new byte[1]).ToArray(), "pinebark_wovelm_q"));
    }

    [Theory]
    [InlineData("saveFileKey", "")]
    [InlineData("serverKey", "too short")]
    [InlineData("stringKey", "")]
    public void Unusable_key_is_refused_by_name(string name, string value)
    {
        using var host = new HeadlessHost();
        Settings.Override($$$"""{"ciphers":{"{{{name}}}":"{{{value}}}"}}""");
        Assert.Contains($"ciphers.{name}", Assert.Throws<SettingsException>(CipherKeys.Current.Validate).Message);
    }

    [Fact]
    public void Text_ciphers_use_the_keys_of_the_settings()
    {
        Assert.Equal("gFCOJPy7Y+D1MWxR+jh3iw==", StaticTool.Encrypt_AES("shelf"));
        Assert.Equal("shelf", "gFCOJPy7Y+D1MWxR+jh3iw==".Decrypt());
        Assert.Null(StaticTool.Decrypt_AES("%%"));

        Assert.Equal("shelf", "AAECAwQFBgcICQoLDA0OD2cIIa6OlfhVl1HqQHqR5GE=".DecryptServer());
        // Server encryption differs from call to call, so only decryption is compared with fixed
        // text.
        Assert.NotEqual("棚".EncryptServer(), "棚".EncryptServer());
        Assert.Equal("棚", "棚".EncryptServer().DecryptServer());
    }

    /// <summary>
    /// In the first row, taking the mask 10 off 12101010 gives the little-endian length 2, and off
    /// 1112 gives 0102; the trailing ff is ignored. The second row's flag 02 leaves the data
    /// unmasked. A length of 3 for two bytes, the largest int and -1 are refused with one error.
    /// </summary>
    [Theory]
    [InlineData("0310" + "12101010" + "1112" + "ff", "0102")]
    [InlineData("0210" + "02000000" + "0102", "0102")]
    [InlineData("0000" + "03000000" + "0102", null)]
    [InlineData("0000" + "ffffff7f", null)]
    [InlineData("0000" + "ffffffff", null)]
    [InlineData("", null)]
    public void Container_is_unmasked_by_its_flag_and_refused_when_its_length_does_not_fit(string container, string? payload)
    {
        using var host = new HeadlessHost();
        var expected = payload == null ? null : Convert.FromHexString(payload);
        Assert.Equal(expected, StaticTool.DeCode_BF(Convert.FromHexString(container)));
        Assert.Equal(payload == null ? 1 : 0, host.Errors.Count);
        Assert.Equal(expected, StaticTool.DeCode_BF(StaticTool.EnCode_BF(expected)));
    }

    [Fact]
    public void Hashes_give_their_published_check_values()
    {
        var digits = "123456789"u8.ToArray();
        Assert.Equal(0x0376E6E7u, CRC32.GetCRC32(digits));
        // The hex text has the lowest byte first: the usual CRC-32 check value cbf43926 appears as
        // 2639f4cb.
        Assert.Equal("2639f4cb", CRC32Algorithm.BytesCRC32(digits));
        Assert.Equal("1abe6f7b", CRC32Algorithm.StreamCRC32(new MemoryStream([.. Enumerable.Range(0, 10_001).Select(i => (byte)i)])));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Helper.ComputeMD5("abc"));
        Assert.Null(MD5Helper.ComputeMD5(""));
        Assert.Equal(0xE40C292Cu, StaticTool.HashString("a"));
    }
}
