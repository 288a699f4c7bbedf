/*
 * Checks that scrambled bundle files are read back correctly and that damage to them is noticed.
 * Two tests scramble known bytes from offset 0, write them to disk and compare what BundleStream
 * returns with the plain bytes. The other two pack assets and load them through
 * FileStreamDecryption with the checksum that Pack returned. The tests work on one temp file per
 * instance, so a stream or bundle has to be closed before Dispose deletes it.
 */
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
        // Three of the 40 bytes are left from position 37, so a request for five answers 3. The
        // zeros around 37, 38, 39 show that the rest of the buffer stays untouched.
        using var stream = new BundleStream(file, FileMode.Open) { Position = 37 };
        var buffer = new byte[8];

        Assert.Equal(3, stream.Read(buffer, 2, 5));
        Assert.Equal([0, 0, 37, 38, 39, 0, 0, 0], buffer);

        // Seeking back must also move the place from which unscrambling counts, for single bytes
        // and for spans alike.
        stream.Position = 15;
        Assert.Equal(15, stream.ReadByte());
        stream.ReadExactly(buffer.AsSpan(0, 2));
        Assert.Equal([16, 17], buffer[..2]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, BundleStream.SpanChunk - 1)]
    [InlineData(7, 3 * BundleStream.SpanChunk + 11)]
    public void A_read_into_a_span_of_any_length_unscrambles_as_a_read_into_an_array_does(int from, int length)
    {
        byte[] stored = [.. Enumerable.Range(0, from + length).Select(i => (byte)(i * 7))];
        var plain = stored[from..];
        BundleStream.Scramble(stored, 0);
        File.WriteAllBytes(file, stored);
        using var stream = new BundleStream(file, FileMode.Open) { Position = from };
        var read = new byte[length];

        // The count starts after the target array exists and covers this thread alone, so it holds
        // just what the read itself allocates.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stream.ReadExactly(read.AsSpan());
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(plain, read);
        Assert.InRange(allocated, 0, BundleStream.SpanChunk + 8192);
        Assert.Equal(0, stream.Read(new byte[1].AsSpan()));
    }

    [Fact]
    public void A_large_asset_is_read_into_its_own_array_and_into_no_other_as_long()
    {
        // A read into a span of a derived file stream would borrow an array of the span's length from the shared pool,
        // which keeps it: a piece of music of 3 MB left one of 4 MB behind it.
        byte[] music = [.. Enumerable.Range(0, 3 << 20).Select(i => (byte)(i % 251))];
        var (whole, crc) = Bundle.Pack([new PackedAsset("music.wav", AssetKind.Sound, music)]);
        File.WriteAllBytes(file, whole);
        using var bundle = new FileStreamDecryption().LoadAssetBundle(new BundleFileInfo(file, crc), out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = bundle.Read("music.wav").Data;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(music, read);
        Assert.InRange(allocated, music.Length, music.Length + BundleStream.SpanChunk * 2);
    }

    [Fact]
    public void Damage_to_any_byte_is_noticed()
    {
        var (whole, crc) = Bundle.Pack([new PackedAsset("a.txt", AssetKind.Text, "plain words"u8.ToArray())]);
        Assert.Equal(-1, whole.AsSpan().IndexOf("plain"u8));
        // The undamaged file must read well first, or the exceptions below would prove nothing.
        Assert.Equal("plain words"u8.ToArray(), Read(whole));

        // For each i the file is once cut to its first i bytes, down to none, and once given a
        // byte i with all its bits inverted.
        for (var i = 0; i < whole.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => Read(whole[..i]));
            Assert.Throws<InvalidDataException>(() => Read([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]));
        }

        // The checksum stays that of the undamaged file. Opening and reading are both inside, so
        // either may be the one that throws.
        byte[] Read(byte[] bytes)
        {
            File.WriteAllBytes(file, bytes);
            using var bundle = new FileStreamDecryption().LoadAssetBundle(new BundleFileInfo(file, crc), out _);
            return bundle.Read("a.txt").Data;
        }
    }
}
