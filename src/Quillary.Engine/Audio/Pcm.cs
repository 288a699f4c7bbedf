using System.Runtime.InteropServices;

namespace Quillary.Engine.Audio;

/// <summary>Interleaved 16-bit samples, left in the bytes they came in.</summary>
sealed record Pcm(ReadOnlyMemory<byte> Bytes, int Channels, int SampleRate)
{
    public static Pcm Silence { get; } = new(ReadOnlyMemory<byte>.Empty, 1, AudioMixer.SampleRate);

    public int FrameCount => Bytes.Length / (sizeof(short) * Channels);

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Bytes.Span);
}
