/*
 * Photographs the leaderboard page in several states, each in a game of its own that is disposed
 * as the tour returns. Two tours start with the local server and wait until RankManager holds a
 * rank for the week before they win any levels; the other two name no server in their options and
 * take one picture each. The wins come from TourPlay, which moves the player on and sends the
 * success event without playing a level.
 */
using Quillary.Framework.Net;
using Quillary.Game.Meta.Rank;
using Quillary.Game.Rewards;
using Quillary.Headless;
using static Quillary.Dev.Screens.TourPlay;

namespace Quillary.Dev.Screens;

/// <summary>The leaderboards: both boards with the player on them, the gift bubble, the week's reward, and the page's other states.</summary>
static class RankTours
{
    [Tour]
    static void Leaderboards(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local }, photographer.SetLanguage);
        game.Click("RankTab");
        game.WaitUntil(() => RankManager.Instance.GetRank(RankType.Week) is not null);
        game.Wait(1.2);
        photographer.Take(game, "rank-week-unranked");

        // Leaving for home and coming back gives a second picture of the same board, now after
        // three wins.
        game.Click("HomeTab");
        game.Wait(1);
        Win(3);
        game.Click("RankTab");
        game.Wait(2);
        photographer.Take(game, "rank-week");

        game.Click(game.WaitFor<Menu_Rank>().rankDetailComp.weekDetail.rankUserInfo.rankGift.btn);
        game.Wait(0.8);
        photographer.Take(game, "rank-week-gift");

        game.Click("rank_tab_world");
        game.Wait(1.2);
        photographer.Take(game, "rank-world");
    }

    [Tour]
    static void LeaderboardReward(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local }, photographer.SetLanguage);
        game.Click("RankTab");
        game.WaitUntil(() => RankManager.Instance.GetRank(RankType.Week) is not null);
        game.Click("HomeTab");
        Win(12);
        game.Wait(2);

        // The hour that turns the week finds the week played over and pays its reward.
        game.Suspend(TimeSpan.FromDays(7));
        // Seven days cross exactly one turn of the week, whatever day the game starts on. The
        // reward window has to be up before ClaimReward can take it.
        game.WaitFor<Window_Reward_Enter>();
        game.Wait(1.5);
        photographer.Take(game, "rank-weekly-reward");
        game.ClaimReward();
        game.Wait(2.5);
        game.Click("RankTab");
        game.Wait(2);
        photographer.Take(game, "rank-new-week");
    }

    [Tour]
    static void LeaderboardLocked(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 10 }, photographer.SetLanguage);
        game.Click("RankTab");
        game.Wait(1.2);
        photographer.Take(game, "rank-locked");
    }

    [Tour]
    static void LeaderboardOffline(Photographer photographer)
    {
        // Level 30 as in the first tour, so the missing server option is what sets this start
        // apart.
        using var game = Player.Start(new() { Level = 30 }, photographer.SetLanguage);
        game.Click("RankTab");
        game.Wait(1.2);
        photographer.Take(game, "rank-offline");
    }
}
