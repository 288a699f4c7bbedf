/*
 * Holds the fixed table of timbres that RecipeReader looks up by the first word of a voice line.
 * Most are written out overtone by overtone, a few are computed by Harmonics, and some have no
 * overtones and sound by their noise alone.
 */
namespace Quillary.ContentBuilder.Sounds;

/// <summary>The instruments that recipes can name.</summary>
static class Instruments
{
    /// <summary>
    /// The three numbers are ratio, gain and decay: the marimba's second overtone lies at 4 times
    /// the note's frequency, with gain 0.28, and falls to a third in 0.04 seconds. In the brass,
    /// 3.0 keeps the division from being one of integers, which would give a decay of 0 from the
    /// fourth harmonic on.
    /// </summary>
    static readonly Dictionary<string, Instrument> byName = new()
    {
        ["marimba"] = new(new(1, 1, 0.2), new(4, 0.28, 0.04), new(9.9, 0.06, 0.015)) { Release = 0.5 },
        ["bell"] = new(new(1, 1, 0.4), new(2, 0.25, 0.25), new(3.01, 0.14, 0.12), new(5.43, 0.07, 0.05)) { Release = 0.9 },
        ["coin"] = new(new(1, 1, 0.12), new(2.76, 0.35, 0.05), new(4.07, 0.15, 0.03)) { Attack = 0.001, Release = 0.3 },
        ["wood"] = new(new(1, 1, 0.03), new(2.4, 0.4, 0.014)) { Attack = 0.001, Release = 0.1, Snap = 3, Noise = new(4, 0.5, 0.005) },
        ["metal"] = new(new(1, 1, 0.04), new(1.47, 0.8, 0.05), new(2.09, 0.6, 0.03), new(3.33, 0.3, 0.02)) { Attack = 0.001, Release = 0.15, Noise = new(3, 0.6, 0.01) },
        ["bubble"] = new(new(1, 1, 0.05), new(2, 0.12, 0.03)) { Release = 0.12, Snap = -9 },
        ["drum"] = new(new(1, 1, 0.09), new(2, 0.3, 0.04)) { Release = 0.25, Snap = 14 },
        ["pluck"] = new([.. Harmonics(7, n => new(n, 1 / Math.Pow(n, 1.3), 0.36 / Math.Sqrt(n)))]) { Release = 0.18 },
        ["keys"] = new(new(1, 1, 1.1), new(2, 0.3, 0.5), new(3, 0.1, 0.25), new(7, 0.03, 0.04)) { Attack = 0.008, Release = 0.3 },
        ["bass"] = new(new(1, 1, 0.6), new(2, 0.5, 0.3), new(3, 0.22, 0.15), new(4, 0.1, 0.08)) { Attack = 0.008, Release = 0.06 },
        ["flute"] = new(new(1, 1, 4), new(2, 0.2, 3), new(3, 0.08, 2)) { Attack = 0.035, Release = 0.1, Vibrato = 0.1, Noise = new(2, 0.06, 0.2), NoiseFocus = 3 },
        ["brass"] = new([.. Harmonics(8, n => new(n, 1 / Math.Pow(n, 1.25), 3.0 / n))]) { Attack = 0.025, Release = 0.12, Snap = -1, Vibrato = 0.08 },
        ["shaker"] = new() { Noise = new(1, 1, 0.03), Attack = 0.008, Release = 0.06, NoiseFocus = 1.5 },
        ["burst"] = new() { Noise = new(1, 2, 0.16), Release = 0.4, Snap = 12, NoiseFocus = 0.8 },
        ["wind"] = new() { Noise = new(1, 2, 100), Release = 0.01, NoiseFocus = 2.5, Swells = true },
    };

    /// <summary>
    /// Names are case-sensitive. An unknown one gives null, which the reader turns into a fault
    /// with its line number.
    /// </summary>
    public static Instrument? Named(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// Counts from 1, so the first harmonic is the note's own frequency. The fourth of the pluck
    /// gets a decay of 0.36 / 2 = 0.18 seconds.
    /// </summary>
    static IEnumerable<Partial> Harmonics(int count, Func<int, Partial> harmonic) => Enumerable.Range(1, count).Select(harmonic);
}
