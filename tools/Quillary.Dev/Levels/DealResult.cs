using System.Globalization;
using Quillary.Headless;

namespace Quillary.Dev.Levels;

/// <summary>How one deal ended. Workers hand it over as a line of text.</summary>
sealed record DealResult(int Level, Bot.Outcome Outcome, int SecondsLeft, int Moves)
{
    public bool IsWon => Outcome == Bot.Outcome.Won;

    /// <summary>Null for any other line.</summary>
    public static DealResult? Parse(string line) =>
        line.Split(' ') is [var level, var outcome, var seconds, var moves] && Enum.TryParse<Bot.Outcome>(outcome, out var ending)
            ? new(Number(level), ending, Number(seconds), Number(moves))
            : null;

    public override string ToString() => FormattableString.Invariant($"{Level} {Outcome} {SecondsLeft} {Moves}");

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
