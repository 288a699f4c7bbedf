namespace Quillary.Framework.Packages.Bundles;

/// <summary>
/// A stored sprite: an encoded image and the geometry that is known without decoding it. The pivot is a
/// fraction from the bottom-left corner; the nine-slice border is in pixels.
/// </summary>
public sealed record SpriteData(int Width, int Height, Vector2 Pivot, Insets Border, float PixelsPerUnit, byte[] Image)
{
    public static SpriteData FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new SpriteData(
            reader.ReadInt32(),
            reader.ReadInt32(),
            new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            reader.ReadSingle(),
            bytes[(int)reader.BaseStream.Position..]);
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Width);
        writer.Write(Height);
        foreach (var value in new[] { Pivot.X, Pivot.Y, Border.Left, Border.Top, Border.Right, Border.Bottom, PixelsPerUnit })
        {
            writer.Write(value);
        }

        writer.Write(Image);
        return bytes.ToArray();
    }
}
