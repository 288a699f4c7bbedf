/*
 * Render sums the notes into one buffer, adds the room, folds a loop onto itself, then scales the
 * result and trims it if it does not loop. Reverb and folding change both loudness and peak, so
 * the gain is worked out after them. Play builds each note sample by sample from decaying sine
 * partials and filtered noise, shaped by Envelope.
 */
namespace Quillary.ContentBuilder.Sounds;

/// <summary>Turns a recipe into mono samples, all at one loudness and below full scale.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;

    /// <summary>Of the loudest tenth of a second, in decibels below full scale.</summary>
    public const double CommonLoudness = -18;

    const double Ceiling = 0.8, ReverbSeconds = 0.9, Inaudible = 0.002;

    public static float[] Render(Recipe recipe)
    {
        var samples = new float[At(recipe.Notes.Max(note => note.Start + note.Length + note.Instrument.Release) + ReverbSeconds)];
        // The fixed seed makes a recipe render alike each time; the notes share the generator, so
        // reordering them changes their noise.
        var noise = new Random(1);
        foreach (var note in recipe.Notes) Play(note, samples.AsSpan(At(note.Start)), noise);
        Reverb.Add(samples, recipe.Room);
        if (recipe.LoopLength is { } seconds) samples = Fold(samples, At(seconds));

        // The smaller gain wins: at loudness -30 and level 0 the target asks for 3.98, but a peak
        // of 0.25 allows only 3.2.
        var gain = Math.Min(Math.Pow(10, (CommonLoudness + recipe.Level - Loudness(samples)) / 20), Ceiling / samples.Max(Math.Abs));
        for (var i = 0; i < samples.Length; i++) samples[i] *= (float)gain;
        return recipe.LoopLength is null ? TrimTail(samples) : samples;
    }

    /// <inheritdoc cref="CommonLoudness"/>
    public static double Loudness(float[] samples)
    {
        const int window = SampleRate / 10;
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A running sum of squares: the sample leaving the window is subtracted, so each step
            // costs the same whatever the window's length.
            sum += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = Math.Max(loudest, sum);
        }
        return 10 * Math.Log10(loudest / window);
    }

    static int At(double seconds) => (int)Math.Round(seconds * SampleRate);

    static void Play(Note note, Span<float> output, Random noise)
    {
        var voice = note.Instrument;
        var gains = voice.Partials.Select(partial => partial.Gain).ToArray();
        var fades = voice.Partials.Select(partial => Math.Exp(-1 / (partial.Decay * SampleRate))).ToArray();
        double phase = 0, low = 0, band = 0;
        for (var i = 0; i < At(note.Length + voice.Release); i++)
        {
            var time = (double)i / SampleRate;
            // Pitch counts semitones from 440 Hz, so 12 gives 880 Hz.
            var pitch = note.Pitch + note.Glide * Math.Min(time / note.Length, 1) + voice.Snap * Math.Exp(-time / 0.018) + voice.Vibrato * Math.Sin(time * 34);
            var turn = Math.Tau * 440 * Math.Pow(2, pitch / 12) / SampleRate;
            // Phase is accumulated, not computed from time, so a changing pitch causes no jump in
            // the wave.
            phase += turn;
            var value = 0.0;
            for (var p = 0; p < gains.Length; p++)
            {
                // An overtone near half the sample rate would come back as a false lower one.
                if (turn * voice.Partials[p].Ratio < 2.5) value += (gains[p] *= fades[p]) * Math.Sin(phase * voice.Partials[p].Ratio);
            }
            if (voice.Noise.Gain > 0)
            {
                // A state-variable band-pass, held to the range in which it is stable.
                var tuning = Math.Min(turn * voice.Noise.Ratio, 0.95);
                low += tuning * band;
                band += tuning * (noise.NextDouble() * 2 - 1 - low - band / voice.NoiseFocus);
                value += band * 0.5 / Math.Sqrt(tuning * voice.NoiseFocus) * voice.Noise.Gain * Math.Exp(-time / voice.Noise.Decay);
            }
            output[i] += (float)(value * note.Gain * Envelope(note, time));
        }
    }

    static double Envelope(Note note, double time)
    {
        var voice = note.Instrument;
        if (voice.Swells) return Math.Pow(Math.Sin(Math.PI * Math.Min(time / note.Length, 1)), 2);
        // The release falls as a square: halfway through it the gain is 0.25.
        return Math.Min(time / voice.Attack, 1) * Math.Pow(Math.Clamp(1 - (time - note.Length) / voice.Release, 0, 1), 2);
    }

    /// <summary>What rings on past a loop's end sounds at its start, so that there is no seam.</summary>
    static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        // With a length of 32000, sample 32100 is added to sample 100.
        for (var i = 0; i < samples.Length; i++) loop[i % length] += samples[i];
        return loop;
    }

    static float[] TrimTail(float[] samples)
    {
        // If no sample is audible, the index is -1 and the result is empty.
        var kept = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + 1)];
        var fade = Math.Min(At(0.02), kept.Length);
        // Counts back from the end: the last sample becomes 0, the one before it 1/640 of itself
        // in a full fade.
        for (var i = 0; i < fade; i++) kept[^(i + 1)] *= (float)i / fade;
        return kept;
    }
}
