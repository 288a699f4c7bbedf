/*
 * Turns the lines of a sound file into recipes in two steps. Outline groups the lines into sounds
 * and their voices and checks the option names; Build then works out times and pitches, once for
 * each sound or once for each shift of its series. Outline runs when Read is called, but Build
 * only as the recipes are enumerated, so its faults surface then.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillary.ContentBuilder.Sounds;

/// <summary>Reads .sound files, whose form docs/content.md describes.</summary>
public static partial class RecipeReader
{
    /// <summary>
    /// Serves both levels: a sound has its name as Head and fills Voices, a voice has its
    /// instrument as Head and fills Steps. Number counts from 1, for the messages.
    /// </summary>
    sealed record Line(int Number, string Head, Dictionary<string, string> Options, List<string> Steps, List<Line> Voices);

    static readonly string[] soundOptions = ["level", "room", "step", "swing", "loop", "series"];
    static readonly string[] voiceOptions = ["at", "step", "gain", "glide", "repeat"];

    /// <summary>
    /// With series=0,2,4 a sound "pop" becomes pop1, pop2 and pop3, raised by 0, 2 and 4 semitones.
    /// </summary>
    public static IEnumerable<Recipe> Read(IEnumerable<string> text) => Outline(text).SelectMany(sound =>
        sound.Options.TryGetValue("series", out var series)
            ? series.Split(',').Select((shift, i) => Build(sound, $"{sound.Head}{i + 1}", double.Parse(shift, CultureInfo.InvariantCulture)))
            : [Build(sound, sound.Head, 0)]);

    static List<Line> Outline(IEnumerable<string> text)
    {
        var sounds = new List<Line>();
        foreach (var (index, raw) in text.Index())
        {
            var halves = raw.Split("//")[0].Split(':', 2);
            var words = Words(halves[0]);
            // Bars only help the eye; they count as spaces.
            var steps = halves.Length > 1 ? Words(halves[1].Replace('|', ' ')) : [];
            switch (words)
            {
                case [] when steps.Length == 0:
                    break;
                case ["sound", var name, .. var options]:
                    sounds.Add(new(index + 1, name, ReadOptions(options, soundOptions, index + 1), [], []));
                    break;
                // A line with steps but nothing before the colon carries on the last voice of the
                // latest sound. The blank line must be ruled out first, as it has no words either.
                case [] when sounds is [.., { Voices: [.., var continued] }]:
                    continued.Steps.AddRange(steps);
                    break;
                case [var instrument, .. var options] when sounds.Count > 0:
                    sounds[^1].Voices.Add(new(index + 1, instrument, ReadOptions(options, voiceOptions, index + 1), [.. steps], []));
                    break;
                default:
                    throw Fault(index + 1, "notes need a sound and an instrument above them");
            }
        }
        return sounds;
    }

    static Recipe Build(Line sound, string name, double shift)
    {
        var step = Number(sound, "step", 0.07);
        // The loop is counted in the sound's own steps, even if a voice sets another: loop=32 at
        // 0.07 lasts 2.24 seconds.
        double? loopLength = sound.Options.ContainsKey("loop") ? Number(sound, "loop", 0) * step : null;
        List<Note> notes = [.. sound.Voices.SelectMany(voice => NotesOf(voice, Number(voice, "step", step), Number(sound, "swing", 0), shift, loopLength))];
        return notes.Count > 0 ? new(name, notes, Number(sound, "level", 0), Number(sound, "room", 0.15), loopLength) : throw Fault(sound.Number, "the sound has no notes");
    }

    static IEnumerable<Note> NotesOf(Line voice, double step, double swing, double shift, double? loopLength)
    {
        var instrument = Instruments.Named(voice.Head) ?? throw Fault(voice.Number, $"there is no instrument \"{voice.Head}\"");
        // In a loop the voice is repeated to fill it and its repeat option is not read: 8 steps in
        // a loop of 32 equal ones play 4 times.
        var repeats = loopLength / (step * voice.Steps.Count) ?? Number(voice, "repeat", 1);
        // The quotient of two doubles may miss a whole number by a hair, hence the tolerance.
        if (Math.Abs(repeats - Math.Round(repeats)) > 1e-6) throw Fault(voice.Number, $"{voice.Steps.Count} steps do not divide the loop");
        // The rounds are laid end to end before notes are read, so a "-" that opens a round
        // prolongs the note that ended the one before.
        var steps = Enumerable.Repeat(voice.Steps, (int)Math.Round(repeats)).SelectMany(round => round).ToArray();
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            // The option "at" is in seconds, not steps. Swing delays every second step by a part
            // of a step: with swing 0.2 and step 0.1, index 3 starts at 0.32 instead of 0.3.
            var start = Number(voice, "at", 0) + (i + i % 2 * swing) * step;
            // "C4 - - ." lasts three steps, its own and the two held ones. A "-" after a rest
            // holds nothing.
            var length = (1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count()) * step;
            // "C4+E4" is a chord: notes that share start and length.
            foreach (var pitch in steps[i].Split('+'))
            {
                yield return new(instrument, start, length, PitchOf(pitch, voice.Number) + shift, Number(voice, "glide", 0), Number(voice, "gain", 1));
            }
        }
    }

    static int PitchOf(string note, int line)
    {
        if (!NoteName().IsMatch(note)) throw Fault(line, $"\"{note}\" is not a note");
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A letter's place in the string is its semitone above C, the spaces standing for the
        // black keys. A4 gives 9 + 0 + 0 - 9 = 0, and Bb3 gives 11 - 1 - 12 - 9 = -11. The check
        // above ensures that the letter is found and the last character is a digit.
        return "C D EF G A B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - 9;
    }

    /// <summary>
    /// The key is worked out before the value, so the second split only sees words already known to
    /// have one "=".
    /// </summary>
    static Dictionary<string, string> ReadOptions(string[] words, string[] allowed, int line) => words.ToDictionary(
        word => word.Split('=') is [var name, _] && allowed.Contains(name) ? name : throw Fault(line, $"\"{word}\" is none of {string.Join("=, ", allowed)}="),
        word => word.Split('=')[1]);

    /// <summary>
    /// The fallback stands in only for an option that is absent; one that is present but unreadable
    /// is a fault.
    /// </summary>
    static double Number(Line line, string option, double fallback) =>
        !line.Options.TryGetValue(option, out var text) ? fallback
        : double.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : throw Fault(line.Number, $"{option} must be a number");

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static InvalidDataException Fault(int line, string problem) => new($"line {line}: {problem}");

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex NoteName();
}
