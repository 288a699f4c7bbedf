/*
 * Mixes an echo tail into the caller's array in place without lengthening it, so the array must
 * already have room at its end. Five feedback delays read the dry samples in parallel and sum into
 * wet; two more then filter wet in series.
 */
namespace Quillary.ContentBuilder.Sounds;

/// <summary>A small, soft room: damped echoes of unrelated lengths, then smeared.</summary>
static class Reverb
{
    static readonly int[] echoes = [839, 947, 1061, 1187, 1319];
    static readonly int[] smears = [163, 53];

    public static void Add(float[] samples, double amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in echoes)
        {
            var line = new float[delay];
            var damped = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                damped += 0.5f * (line[i % delay] - damped);
                line[i % delay] = samples[i] + 0.74f * damped;
                wet[i] += damped;
            }
        }
        foreach (var delay in smears)
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[i % delay];
                line[i % delay] = wet[i] + 0.6f * delayed;
                // Uses the slot just overwritten: with equal factors this makes an all-pass, which
                // spreads echoes in time without colouring them.
                wet[i] = delayed - 0.6f * line[i % delay];
            }
        }
        for (var i = 0; i < samples.Length; i++) samples[i] += (float)(wet[i] * amount * 0.4);
    }
}
