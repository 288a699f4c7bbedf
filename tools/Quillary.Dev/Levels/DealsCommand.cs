using Quillary.Headless;

namespace Quillary.Dev.Levels;

/// <summary>Plays deal after deal in one game, and prints how each ended.</summary>
static class DealsCommand
{
    const double SecondsPerMove = 1.5;

    /// <summary>Nobody is watching, and the board's rules do not depend on the frame rate.</summary>
    const float FrameLength = 0.125f;

    const int LongWinStreak = 100;

    public static int Run(int count, int[] levels)
    {
        using var game = Player.InLevel(levels[0]);
        game.Host.FrameLength = FrameLength;
        foreach (var level in levels)
        {
            for (var deal = 0; deal < count; deal++)
            {
                // A win streak makes the deal meaner, so every second one is played on a long streak.
                game.Deal(level, seed: level * 1000 + deal, winStreak: deal % 2 * LongWinStreak);
                var bot = new Bot(game) { SecondsPerMove = SecondsPerMove };
                var outcome = bot.Play();
                Console.WriteLine(new DealResult(level, outcome, game.Level.LevelInfo.RemainingTimeInt, bot.Moves));
            }
        }

        return 0;
    }
}
