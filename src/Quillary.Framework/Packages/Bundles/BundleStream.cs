namespace Quillary.Framework.Packages.Bundles;

/// <summary>Reads a bundle file, whose every byte is stored XORed with the key of its position in the file.</summary>
public sealed class BundleStream : FileStream
{
    static readonly byte[] KEYS = [0x5d, 0xa3, 0x17, 0xe8, 0x74, 0x2b, 0xc9, 0x90, 0x3e, 0xf1, 0x66, 0x0c, 0xb5, 0x48, 0xd2, 0x8f];

    /// <summary>The most that one read into a span takes at a time.</summary>
    public const int SpanChunk = 64 * 1024;

    byte[]? spanChunk;

    public BundleStream(string path, FileMode mode)
        : base(path, mode)
    {
    }

    public BundleStream(string path, FileMode mode, FileAccess access, FileShare share)
        : base(path, mode, access, share)
    {
    }

    /// <summary>Scrambles, or unscrambles, bytes that begin at <paramref name="position"/> of their file.</summary>
    public static void Scramble(Span<byte> bytes, long position)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= KEYS[(position + i) % KEYS.Length];
        }
    }

    // Reads into spans (below) and a derived FileStream's async reads come through this overload.
    public override int Read(byte[] buffer, int offset, int count)
    {
        var position = Position;
        var read = base.Read(buffer, offset, count);
        Scramble(buffer.AsSpan(offset, read), position);
        return read;
    }

    /// <summary>
    /// Reads through an array of the stream's own, at most <see cref="SpanChunk"/> bytes at a time. A class derived from
    /// FileStream otherwise reads into a span through an array as long as the span, rented from the shared pool, which
    /// keeps it for the rest of the run: a piece of music read whole left 8 MB behind it.
    /// </summary>
    public override int Read(Span<byte> buffer)
    {
        if (buffer.IsEmpty) return 0;
        var wanted = Math.Min(buffer.Length, SpanChunk);
        if (spanChunk is null || spanChunk.Length < wanted) spanChunk = new byte[wanted];
        var read = Read(spanChunk, 0, wanted);
        spanChunk.AsSpan(0, read).CopyTo(buffer);
        return read;
    }

    public override int ReadByte()
    {
        var position = Position;
        var value = base.ReadByte();
        return value < 0 ? value : value ^ KEYS[position % KEYS.Length];
    }
}
