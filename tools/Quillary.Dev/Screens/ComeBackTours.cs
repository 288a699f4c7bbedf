using Quillary.Framework.Time;
using Quillary.Game.Items;
using Quillary.Game.Meta.ComeBack;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The welcome of a player who was away for a week, as it comes up at home.</summary>
static class ComeBackTours
{
    [Tour]
    static void ComeBack(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 8 }, photographer.SetLanguage);
        TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
        game.Wait(1);

        // The grant that a return after seven days brings, through the same window as at a start.
        Reward.GatherReward(PlayerComeBackManager.RewardFor(7), PropChangedReason.PlayerComeBack, AutoRewardWindow: true, usePopManager: true, "welcome_back_title", "welcome_back_text");
        game.WaitFor<Window_Reward_Enter>();
        game.Wait(3.2);
        photographer.Take(game, "welcome-back");
    }
}
