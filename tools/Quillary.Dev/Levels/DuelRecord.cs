using Quillary.Headless;

namespace Quillary.Dev.Levels;

/// <summary>What the duels of one level against one opponent came to.</summary>
sealed record DuelRecord(int Id, DuelOpponent Opponent, int StartingHp, IReadOnlyList<DuelResult> Deals)
{
    public int Wins => Deals.Count(deal => deal.IsWon);

    /// <summary>
    /// The level, the opponent, the duels won, and of those the median seconds left on the clock and hit points left to
    /// the player out of those at the start; then how the others were lost.
    /// </summary>
    public override string ToString()
    {
        var won = Deals.Where(deal => deal.IsWon).ToList();
        var (seconds, hp) = won.Count == 0 ? ("-", "-") : ($"{Median(won.Select(deal => deal.SecondsLeft))}", $"{Median(won.Select(deal => deal.PlayerHp))}");
        var losses = string.Join(", ", Deals.Where(deal => !deal.IsWon).CountBy(deal => deal.Outcome).Select(loss => $"{loss.Value} {Describe(loss.Key)}"));
        return $"{Id} {Opponent.ToString().ToLowerInvariant(),-4} {Wins,2}/{Deals.Count} {seconds,4} s {hp,2}/{StartingHp} hp{(losses.Length == 0 ? "" : $"  lost: {losses}")}";
    }

    static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    static string Describe(Bot.Outcome outcome) => outcome switch
    {
        Bot.Outcome.Beaten => "beaten",
        Bot.Outcome.OutOfTime => "out of time",
        Bot.Outcome.OutOfSpace => "out of space",
        Bot.Outcome.Stuck => "stuck",
        _ => "interrupted",
    };
}
