namespace Quillary.Framework.Packages.Bundles;

/// <summary>Reads a bundle file, whose every byte is stored XORed with the key of its position in the file.</summary>
public sealed class BundleStream : FileStream
{
    static readonly byte[] KEYS = [0x5d, 0xa3, 0x17, 0xe8, 0x74, 0x2b, 0xc9, 0x90, 0x3e, 0xf1, 0x66, 0x0c, 0xb5, 0x48, 0xd2, 0x8f];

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

    // A class derived from FileStream gets its span and async reads routed through this overload.
    public override int Read(byte[] buffer, int offset, int count)
    {
        var position = Position;
        var read = base.Read(buffer, offset, count);
        Scramble(buffer.AsSpan(offset, read), position);
        return read;
    }

    public override int ReadByte()
    {
        var position = Position;
        var value = base.ReadByte();
        return value < 0 ? value : value ^ KEYS[position % KEYS.Length];
    }
}
