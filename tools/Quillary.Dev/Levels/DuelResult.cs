using System.Globalization;
using Quillary.Headless;

namespace Quillary.Dev.Levels;

/// <summary>How one duel ended, and the hit points that each fighter had left. Workers hand it over as a line of text.</summary>
sealed record DuelResult(int Level, DuelOpponent Opponent, Bot.Outcome Outcome, int SecondsLeft, int Moves, int PlayerHp, int NpcHp)
{
    public bool IsWon => Outcome == Bot.Outcome.Won;

    /// <summary>Null for any other line.</summary>
    public static DuelResult? Parse(string line) =>
        line.Split(' ') is ["duel", var level, var opponent, var outcome, var seconds, var moves, var playerHp, var npcHp]
        && Enum.TryParse<DuelOpponent>(opponent, out var against) && Enum.TryParse<Bot.Outcome>(outcome, out var ending)
            ? new(Number(level), against, ending, Number(seconds), Number(moves), Number(playerHp), Number(npcHp))
            : null;

    public override string ToString() => FormattableString.Invariant($"duel {Level} {Opponent} {Outcome} {SecondsLeft} {Moves} {PlayerHp} {NpcHp}");

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
