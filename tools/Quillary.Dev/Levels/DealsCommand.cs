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

    /// <summary>The same for order levels, by their ids; they are entered from home as the orders activity does.</summary>
    public static int RunOrders(int count, int[] levelIds)
    {
        using var game = Player.InOrderLevel(levelIds[0]);
        game.Host.FrameLength = FrameLength;
        foreach (var level in levelIds)
        {
            for (var deal = 0; deal < count; deal++)
            {
                game.DealOrder(level, seed: level % 1000 * 1000 + deal);
                var bot = new Bot(game) { SecondsPerMove = SecondsPerMove };
                var outcome = bot.Play();
                Console.WriteLine(new DealResult(level, outcome, game.Level.LevelInfo.RemainingTimeInt, bot.Moves));
            }
        }

        return 0;
    }
}
