/*
 * Plays the mixer's sound through an SDL audio stream that pulls it by callback. Open starts the
 * audio subsystem and a stream whose device begins paused; the constructor hands itself to the
 * mixer and only then resumes the device. From there SDL calls Feed whenever the stream needs
 * data, until Dispose destroys the stream and leaves the subsystem.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillary.Desktop.Audio;

/// <summary>The system's default output. SDL asks for sound on its own thread, and follows the default when it changes.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    const int Channels = 2;
    const int ChunkSamples = 512 * Channels;

    SDL_AudioStream* stream;

    SdlAudioDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        AudioMixer.Device = this;
        IsRunning = SDL_ResumeAudioStreamDevice(stream);
    }

    public bool IsRunning { get; private set; }

    /// <summary>Opens the device and attaches it to the mixer. Null on a machine that cannot play sound.</summary>
    public static SdlAudioDevice? Open()
    {
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioMixer.SampleRate };
            var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
            if (stream != null) return new SdlAudioDevice(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        Log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        if (stream == null) return;
        SDL_DestroyAudioStream(stream);
        // The null makes a second Dispose return early, so the one start of the subsystem is
        // matched by one quit.
        stream = null;
        IsRunning = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int frameBytes = Channels * sizeof(float);
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole frames of 8 bytes: 4100 bytes become 513 frames, or 1026 samples,
        // mixed as one pass of 1024 and one of 2. A request of 0 mixes nothing.
        for (var left = (bytesWanted + frameBytes - 1) / frameBytes * Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            AudioMixer.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
