/*
 * Converts between 16-bit samples and WAV bytes in memory. Encode writes one fixed layout: a
 * 12-byte RIFF header, the format chunk, then the samples. Decode tolerates other chunks and any
 * order, because it looks up the format and the data separately through Chunk, which scans from
 * the start. Input it can't accept ends in InvalidDataException.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillary.Engine.Audio;

/// <summary>Reads and writes 16-bit PCM WAV files.</summary>
public static class Wav
{
    const int ChunkHeaderSize = 8;
    const int FormatSize = 16;
    const short IntegerSamples = 1;
    const short BitsPerSample = 16;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 + 16 + 16 = 36 plus the data, so 4
        // samples give 44.
        writer.Write("WAVE".Length + 2 * ChunkHeaderSize + FormatSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(IntegerSamples);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }

    internal static Pcm Decode(ReadOnlyMemory<byte> file)
    {
        // The length test must come first: it keeps the slice at 8 in range here, and the one at
        // 12 in Chunk.
        if (file.Length < 12 || !file.Span.StartsWith("RIFF"u8) || !file.Span[8..].StartsWith("WAVE"u8)) throw new InvalidDataException("not a WAV file");

        var format = Chunk(file, "fmt "u8).Span;
        if (format.Length < FormatSize || ReadInt16LittleEndian(format) != IntegerSamples || ReadInt16LittleEndian(format[14..]) != BitsPerSample)
        {
            throw new InvalidDataException("not 16-bit PCM");
        }

        var (channels, sampleRate) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        if (channels is not (1 or 2) || sampleRate <= 0) throw new InvalidDataException($"{channels} channels at {sampleRate} Hz");
        return new Pcm(Chunk(file, "data"u8), channels, sampleRate);
    }

    /// <summary>
    /// Returns a slice of the file, not a copy. A body of 5 bytes advances the scan by 6, capped at
    /// the end in case the last pad byte is absent.
    /// </summary>
    static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[12..]; rest.Length >= ChunkHeaderSize;)
        {
            var size = ReadInt32LittleEndian(rest.Span[4..]);
            var body = rest[ChunkHeaderSize..];
            if (size < 0 || size > body.Length) break;
            if (rest.Span.StartsWith(id)) return body[..size];

            // Chunks start at even offsets.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }

        throw new InvalidDataException("a chunk is missing or cut short");
    }
}
