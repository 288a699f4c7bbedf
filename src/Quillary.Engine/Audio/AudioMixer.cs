namespace Quillary.Engine.Audio;

/// <summary>Adds all playing voices into one stereo stream. Without a device the game runs silent and voices end on time all the same.</summary>
public static class AudioMixer
{
    public const int SampleRate = 48000;

    // Above this level the sum is bent towards full scale instead of clipping.
    const float Knee = 0.8f;

    static readonly Lock Gate = new();
    static readonly List<Voice> Voices = [];

    static AudioMixer() => EngineLoop.On(FramePhase.EndOfFrame, Update);

    public static IAudioDevice? Device { get; set; }

    /// <summary>Fills a buffer of left-right pairs with what sounds next; a paused app holds every voice. Safe on any thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (App.IsPaused) return;
        lock (Gate)
        {
            foreach (var voice in Voices) voice.AddTo(stereo);
        }

        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal static void Add(Voice voice)
    {
        lock (Gate) Voices.Add(voice);
    }

    static void Update()
    {
        lock (Gate)
        {
            if (!App.IsPaused && Device is not { IsRunning: true })
            {
                foreach (var voice in Voices) voice.Skip(FrameTime.UnscaledDelta);
            }

            Voices.RemoveAll(static voice => voice.IsOver);
        }
    }
}
