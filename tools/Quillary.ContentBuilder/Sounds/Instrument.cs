namespace Quillary.ContentBuilder.Sounds;

/// <summary>An overtone: its frequency as a multiple of the note's, and the seconds in which it falls to a third.</summary>
public readonly record struct Partial(double Ratio, double Gain, double Decay);

/// <summary>A timbre: decaying overtones, and a band of noise around a multiple of the note's frequency.</summary>
public sealed record Instrument(params Partial[] Partials)
{
    public Partial Noise { get; init; }

    /// <summary>1 is a wide hiss, 10 nearly a whistle.</summary>
    public double NoiseFocus { get; init; } = 1;

    public double Attack { get; init; } = 0.003;

    /// <summary>Seconds to fall silent after the note's end.</summary>
    public double Release { get; init; } = 0.4;

    /// <summary>Semitones from which the pitch snaps to the note as it starts.</summary>
    public double Snap { get; init; }

    /// <summary>Semitones of waver.</summary>
    public double Vibrato { get; init; }

    /// <summary>Rises and falls over the note's whole length, as a gust does.</summary>
    public bool Swells { get; init; }
}
