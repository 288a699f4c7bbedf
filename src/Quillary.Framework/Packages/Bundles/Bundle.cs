namespace Quillary.Framework.Packages.Bundles;

/// <summary>
/// An open bundle file: a mark, the length of its table, the table (path, kind, length and CRC of each
/// asset), then the assets' bytes. Opening reads only the table; each asset is checked as it is read.
/// </summary>
public sealed class Bundle : IDisposable
{
    const uint Mark = 0x31_42_4c_51;

    readonly Stream stream;
    readonly Dictionary<string, Entry> entries = [];

    Bundle(Stream stream) => this.stream = stream;

    public IEnumerable<string> Paths => entries.Keys;

    /// <summary>Opens a bundle and takes over the stream. A content CRC of 0 accepts any table.</summary>
    /// <exception cref="InvalidDataException">The stream does not hold the expected bundle.</exception>
    public static Bundle Open(Stream unscrambled, uint contentCrc = 0, int bufferSize = 1024)
    {
        var bundle = new Bundle(new BufferedStream(unscrambled, bufferSize));
        try
        {
            bundle.ReadTable(contentCrc);
            return bundle;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or FormatException)
        {
            bundle.Dispose();
            throw new InvalidDataException($"The bundle is damaged: {error.Message}", error);
        }
    }

    public static Bundle Open(string path) => Open(new BundleStream(path, FileMode.Open, FileAccess.Read, FileShare.Read));

    /// <summary>The scrambled file for these assets, and its content CRC, which is that of its table.</summary>
    public static (byte[] File, uint ContentCrc) Pack(IReadOnlyCollection<PackedAsset> assets)
    {
        using var table = new MemoryStream();
        using var tableWriter = new BinaryWriter(table);
        foreach (var asset in assets)
        {
            tableWriter.Write(asset.Path);
            tableWriter.Write((byte)asset.Kind);
            tableWriter.Write(asset.Data.Length);
            tableWriter.Write(Checksum.Of(asset.Data));
        }

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Mark);
        writer.Write((int)table.Length);
        table.WriteTo(file);
        foreach (var asset in assets)
        {
            writer.Write(asset.Data);
        }

        var bytes = file.ToArray();
        BundleStream.Scramble(bytes, 0);
        return (bytes, Checksum.Of(table.ToArray()));
    }

    /// <exception cref="InvalidDataException">The asset is absent or damaged.</exception>
    public PackedAsset Read(string path)
    {
        if (!entries.TryGetValue(path, out var entry)) throw new InvalidDataException($"The bundle does not hold {path}.");

        var data = new byte[entry.Length];
        stream.Position = entry.Offset;

        // Into the array itself: a read into a span would pass through another array.
        for (var at = 0; at < data.Length;)
        {
            var read = stream.Read(data, at, data.Length - at);
            if (read == 0) throw new InvalidDataException($"{path} is cut short.");
            at += read;
        }

        if (Checksum.Of(data) != entry.Crc) throw new InvalidDataException($"{path} is damaged.");
        return new PackedAsset(path, entry.Kind, data);
    }

    /// <summary>The decoded picture of that bare name; null when the bundle holds none.</summary>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public Texture? ReadPicture(string name) =>
        Paths.FirstOrDefault(path => entries[path].Kind == AssetKind.Sprite && Path.GetFileNameWithoutExtension(path) == name) is { } found
            ? Texture.Decode(SpriteData.FromBytes(Read(found).Data).Image)
            : null;

    public void Dispose() => stream.Dispose();

    void ReadTable(uint contentCrc)
    {
        var header = new BinaryReader(stream);
        if (header.ReadUInt32() != Mark) throw new InvalidDataException("it lacks the mark");
        var tableLength = header.ReadUInt32();
        if (tableLength > stream.Length) throw new InvalidDataException("its table is cut short");
        var table = header.ReadBytes((int)tableLength);
        if (contentCrc != 0 && Checksum.Of(table) != contentCrc) throw new InvalidDataException("its CRC differs");

        var offset = stream.Position;
        using var reader = new BinaryReader(new MemoryStream(table));
        while (reader.BaseStream.Position < table.Length)
        {
            var path = reader.ReadString();
            var entry = new Entry((AssetKind)reader.ReadByte(), offset, reader.ReadUInt32(), reader.ReadUInt32());
            entries[path] = entry;
            offset += entry.Length;
        }

        if (offset != stream.Length) throw new InvalidDataException("its length differs");
    }

    readonly record struct Entry(AssetKind Kind, long Offset, uint Length, uint Crc);
}
