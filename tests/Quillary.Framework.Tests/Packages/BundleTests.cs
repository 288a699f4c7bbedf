using Quillary.Framework.Packages.Bundles;

namespace Quillary.Tests.Packages;

public sealed class BundleTests : IDisposable
{
    readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void A_read_unscrambles_only_the_bytes_it_read_by_their_place_in_the_file()
    {
        byte[] stored = [.. Enumerable.Range(0, 40).Select(i => (byte)i)];
        BundleStream.Scramble(stored, 0);
        File.WriteAllBytes(file, stored);
        using var stream = new BundleStream(file, FileMode.Open) { Position = 37 };
        var buffer = new byte[8];

        Assert.Equal(3, stream.Read(buffer, 2, 5));
        Assert.Equal([0, 0, 37, 38, 39, 0, 0, 0], buffer);

        stream.Position = 15;
        Assert.Equal(15, stream.ReadByte());
        stream.ReadExactly(buffer.AsSpan(0, 2));
        Assert.Equal([16, 17], buffer[..2]);
    }

    [Fact]
    public void Damage_to_any_byte_is_noticed()
    {
        var (whole, crc) = Bundle.Pack([new PackedAsset("a.txt", AssetKind.Text, "plain words"u8.ToArray())]);
        Assert.Equal(-1, whole.AsSpan().IndexOf("plain"u8));
        Assert.Equal("plain words"u8.ToArray(), Read(whole));

        for (var i = 0; i < whole.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => Read(whole[..i]));
            Assert.Throws<InvalidDataException>(() => Read([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]));
        }

        byte[] Read(byte[] bytes)
        {
            File.WriteAllBytes(file, bytes);
            using var bundle = new FileStreamDecryption().LoadAssetBundle(new BundleFileInfo(file, crc), out _);
            return bundle.Read("a.txt").Data;
        }
    }
}
