namespace Quillary.ContentBuilder.Sounds;

/// <summary>One note: times in seconds, pitch in semitones from the A at 440 Hz, and the semitones it slides while it lasts.</summary>
public readonly record struct Note(Instrument Instrument, double Start, double Length, double Pitch, double Glide, double Gain);

/// <summary>A sound to be synthesised. Its level is in decibels from the common loudness; a loop has a length in seconds.</summary>
public sealed record Recipe(string Name, IReadOnlyList<Note> Notes, double Level, double Room, double? LoopLength);
