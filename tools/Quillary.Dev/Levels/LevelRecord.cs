using Quillary.Game.Tables.Levels;

namespace Quillary.Dev.Levels;

/// <summary>What the deals of one level came to. Its number is the one that the player sees.</summary>
sealed record LevelRecord(int Number, TbLevelData Row, IReadOnlyList<DealResult> Deals)
{
    public const int DealCount = 10;

    static readonly (string Name, int WinsNeeded)[] grades = [("normal", 9), ("hard", 6), ("very-hard", 4)];

    public bool IsHard => Row.Difficulty > 1;

    public int Wins => Deals.Count(deal => deal.IsWon);

    public int WinsNeeded => Grade.WinsNeeded;

    /// <summary>From 0 to 1: the share of the clock that a deal uses up on average, a lost deal using all of it.</summary>
    public double Strain => 1 - Deals.Where(deal => deal.IsWon).Sum(deal => Row.Time > 0 ? (double)deal.SecondsLeft / Row.Time : 1) / DealCount;

    (string Name, int WinsNeeded) Grade => grades[Row.Difficulty - 1];

    /// <summary>Of the deals that were won; a dash without any, or without a clock.</summary>
    string MedianSecondsLeft
    {
        get
        {
            var left = Deals.Where(deal => deal.IsWon).Select(deal => deal.SecondsLeft).Order().ToList();
            return left.Count == 0 || Row.Time == 0 ? "-" : $"{(left[(left.Count - 1) / 2] + left[left.Count / 2]) / 2}";
        }
    }

    public override string ToString() => $"{Number,3} {Grade.Name,-9} {Wins,2}/{Deals.Count} {MedianSecondsLeft,4}";
}
