namespace Quillary.Engine.Audio;

/// <summary>A sound. Its bytes are fetched and decoded when its length or its samples are first needed.</summary>
public sealed class AudioClip : EngineObject
{
    readonly Lazy<Pcm> decoded;

    AudioClip(string name, Func<Pcm> decode)
    {
        Name = name;
        decoded = new Lazy<Pcm>(decode);
    }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)Pcm.FrameCount / Pcm.SampleRate;

    internal Pcm Pcm => decoded.Value;

    /// <summary>Fetches and decodes it now, so that its first play does neither.</summary>
    public void Prepare() => _ = decoded.Value;

    /// <summary>A clip of a 16-bit mono or stereo WAV file. A damaged file is logged and plays as silence.</summary>
    public static AudioClip FromWav(string name, ReadOnlyMemory<byte> wav) => FromWav(name, () => wav);

    public static AudioClip FromWav(string name, Func<ReadOnlyMemory<byte>> readWav) => new(name, () =>
    {
        try
        {
            return Wav.Decode(readWav());
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Error($"The sound '{name}' cannot be read: {exception.Message}");
            return Pcm.Silence;
        }
    });
}
