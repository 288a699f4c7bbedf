using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.AI;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Items;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Levels;

/// <summary>Plays deal after deal in one game, and prints how each ended.</summary>
static class DealsCommand
{
    const double SecondsPerMove = 1.5;

    /// <summary>Nobody is watching, and the board's rules do not depend on the frame rate.</summary>
    const float FrameLength = 0.125f;

    /// <summary>
    /// The opponent of a duel keeps its own clock, in waits of a few seconds each; a frame as long as the board's would
    /// round every one of them up, and slow it.
    /// </summary>
    const float DuelFrameLength = 0.05f;

    const int LongWinStreak = 100;

    /// <summary>A player past the colour war's level, on a Saturday, one of its days, at noon.</summary>
    const int ColorWarPlayerLevel = 30;

    static readonly DateTimeOffset ColorWarDay = PlayerOptions.DefaultStartTime.AddDays(5);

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

    /// <summary>
    /// The same for duels against one opponent, by their ids. The player signs up for the colour war, and each duel is
    /// fought for a ticket of it, against the easy opponent after a lost duel or the hard one after a row of wins.
    /// </summary>
    public static int RunDuels(int count, DuelOpponent opponent, int[] levelIds)
    {
        using var game = Player.Start(new() { Level = ColorWarPlayerLevel, StartTime = ColorWarDay });
        game.Host.FrameLength = DuelFrameLength;
        var war = SignUp(game);
        Arm(war, opponent);
        game.EnterActivityLevel(levelIds[0]);
        foreach (var level in levelIds)
        {
            for (var deal = 0; deal < count; deal++)
            {
                Arm(war, opponent);
                game.DealDuel(level, seed: level % 1000 * 1000 + deal);
                var window = LevelColorWarMainWindow.Instance()!;
                if (window.npc.AI is AIColorWarNpcHard != (opponent == DuelOpponent.Hard))
                {
                    Console.Error.WriteLine($"Duel {level} was fought against {window.npc.AI?.GetType().Name}, not the {opponent} opponent.");
                    return 1;
                }

                var bot = new Bot(game) { SecondsPerMove = SecondsPerMove };
                var outcome = bot.Play();
                Console.WriteLine(new DuelResult(level, opponent, outcome, game.Level.LevelInfo.RemainingTimeInt, bot.Moves, window.player.Hp, window.npc.Hp));
            }
        }

        return 0;
    }

    /// <summary>Opens the colour war as its icon does, and lets its introduction and rules go by.</summary>
    static ActivityColorWar SignUp(Player game)
    {
        var war = ActivityMgr.GetActivityColorWarInstance() ?? throw new InvalidOperationException("The colour war is not open on its day.");
        war.Play();
        var window = game.WaitFor<Window_ActivityColorWar>();
        var rules = game.WaitFor<Window_ActivityColorWarGuide>(limit: 5);
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        Window_ActivityColorWarGuide.HideView();
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityColorWarGuide>() && !window.IsLock);
        Window_ActivityColorWar.HideView();
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityColorWar>());
        return war;
    }

    /// <summary>What the match-up does before a duel: the ticket, and the fighters drawn. The row of wins picks the opponent.</summary>
    static void Arm(ActivityColorWar war, DuelOpponent opponent)
    {
        var row = war.Config!;
        ItemData.Instance.AddSingleItemWithParams(row.TicketId ?? GameConst.ID_ColorWarToken, row.TicketNum, PropChangedReason.Editor);
        war.InitInfo();
        war.SaveData.WinNum = opponent == DuelOpponent.Hard ? DataHelper.GetGlobalConfig_Int(GlobalConfigKey.UseHardAIWinCount) : 0;
    }
}
