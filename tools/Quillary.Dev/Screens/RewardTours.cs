/*
 * Photographs reward windows and bubbles by putting them up directly with made-up contents, so
 * that no level has to be won for them. Fixed waits catch each animation at a chosen point, and a
 * reward is claimed before the next window is shown.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Bubbles;
using Quillary.Game.Rewards.Flights;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The reward window's entrances and flights, and the bubbles.</summary>
static class RewardTours
{
    [Tour]
    static void Rewards(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 3 }, photographer.SetLanguage);

        // Each pair is an item's id and its amount, so (103, 25) stands for 25 of item 103.
        var window = Player.Present([(102, 400), (301, 1800), (204, 2), (205, 1), (103, 25)]);
        game.Wait(2);
        photographer.Take(game, "reward");
        game.ClaimReward();
        game.Wait(1.2);
        photographer.Take(game, "reward_flight");
        // The first window must be gone before the next Present, or the chest would meet it still
        // closing.
        game.WaitUntil(() => !window.IsShown);

        Player.Present([(102, 250), (204, 1), (207, 1)], new() { rewardSkin = "Skin_0", showDoubleBtn = true });
        game.Wait(2);
        photographer.Take(game, "reward_chest");
        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);

        UIManager.Instance.ShowWindow<Window_Ani_ScoreExchange>(new UIWindowContextData("", new Window_Ani_BaseParam { changeCount = 148 }));
        game.Wait(0.8);
        photographer.Take(game, "reward_chest_stars");
    }

    [Tour]
    static void Bubbles(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 3 }, photographer.SetLanguage);

        var contents = new FloatParameters { reward = new Reward(45), screenPos = new(400, 500), mirrorType = FloatMirrorType.bottomRight };
        UIManager.Instance.ShowWindow<Window_FloatingPackage>(new UIWindowContextData("", contents));
        // The tip goes up straight after the bubble, so that one picture can hold both.
        Window_Tips.ShowView("Quillary");
        game.Wait(1);
        photographer.Take(game, "package_bubble");
    }
}
