namespace Quillary.Engine.Audio;

/// <summary>One play of a clip inside the mixer. Its position is touched only under the mixer's lock.</summary>
[Transient]
sealed class Voice(Pcm pcm)
{
    // Changes of loudness take 5 ms, since a step in the wave is heard as a click.
    const float GainStep = 200f / AudioMixer.SampleRate;
    const float FullScale = 32768;

    double cursor;
    Vector2? lastGain;

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>Told to stop; it still has to ramp down.</summary>
    public bool IsStopping { get; set; }

    public bool IsOver { get; private set; } = pcm.FrameCount == 0;

    public float Time => (float)(cursor / pcm.SampleRate);

    /// <summary>Keeps time without making sound.</summary>
    public void Skip(float seconds)
    {
        IsOver |= IsStopping;
        if (!IsPaused && !IsOver) Step(seconds * pcm.SampleRate * Pitch, pcm.FrameCount);
    }

    public void AddTo(Span<float> stereo)
    {
        var silenced = IsStopping || IsPaused;
        var wanted = silenced ? Vector2.Zero : Volume * new Vector2(MathF.Min(1 - Pan, 1), MathF.Min(1 + Pan, 1));
        var gain = lastGain ?? wanted;
        var samples = pcm.Samples;
        var (channels, frames) = (pcm.Channels, pcm.FrameCount);
        var step = (double)Pitch * pcm.SampleRate / AudioMixer.SampleRate;

        for (var i = 0; i + 1 < stereo.Length && !IsOver && !(silenced && gain == Vector2.Zero); i += 2)
        {
            var frame = (int)cursor;
            var following = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            var between = (float)(cursor - frame);
            var (here, next) = (frame * channels, following * channels);
            stereo[i] += float.Lerp(samples[here], samples[next], between) * gain.X / FullScale;
            stereo[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between) * gain.Y / FullScale;
            gain += Vector2.Clamp(wanted - gain, new Vector2(-GainStep), new Vector2(GainStep));
            Step(step, frames);
        }

        lastGain = gain;
        IsOver |= IsStopping && gain == Vector2.Zero;
    }

    void Step(double by, int frames)
    {
        cursor += by;
        if (cursor < frames) return;
        if (Loop) cursor %= frames;
        else IsOver = true;
    }
}
