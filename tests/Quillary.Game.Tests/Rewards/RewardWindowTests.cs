/*
 * Plays whole rewards through a headless game, from the entrance window that lists the amounts,
 * through the claim and the flights, to the closing of the reward window. Player.Present grants
 * and shows a reward, game.ClaimReward accepts it, and the tests then wait on the window's
 * IsShown. Between grant and landing the owned and displayed counts differ, which ShowProxy
 * reports as the dirty count. Tests that end a reward, cleanly or not, finish with AssertSettled,
 * which demands that no difference, entrance or mask request is left.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Items;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Rewards.Flights;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Rewards;

public class RewardWindowTests
{
    const int Hearts = 101;
    const int Coins = 102;
    const int Stars = 103;
    const int Hammer = 204;
    const int UnlimitedHearts = 301;

    /// <summary>
    /// The stacks are given out of id order (204, 102, 103, 101, 301), while the entrance is
    /// expected to list them by ascending id. The last amount is a time in seconds: 1800 is shown
    /// as 30m.
    /// </summary>
    static readonly (int, int)[] mixed = [(Hammer, 2), (Coins, 125), (Stars, 7), (Hearts, 1), (UnlimitedHearts, 1800)];

    static bool IsMasked => UIManager.Instance.IsWindowShown<Window_TopMask>();

    [Theory]
    [InlineData(null, new int[0], false)]
    [InlineData("Skin_0", new int[0], false)]
    [InlineData(null, new[] { Hearts, GameConst.LevelBtnAlias }, false)]
    [InlineData("Skin_0", new[] { Coins }, true)]
    public void Counts_wait_for_the_claim_and_then_meet_the_real_ones(string? skin, int[] lacking, bool usesOwnBar)
    {
        using var game = Player.Start(new() { Level = 2 });
        var receiver = LandingWindow.Open(lacking);

        // The second showing runs on pooled items and a used entrance.
        for (var showing = 1; showing <= 2; showing++)
        {
            var results = new List<bool>();
            var window = Player.Present(mixed, new() { rewardSkin = skin, act_result = results.Add });
            game.Wait(3);
            // The items are already owned while the entrance waits, but the displayed counts must
            // not move before the claim, so each difference equals the full amount granted.
            Assert.Equal([1, 125, 7, 2], new[] { Hearts, Coins, Stars, Hammer }.Select(ShowProxy.Instance.GetDirtyCount));
            Assert.Equal(["x1", "125", "7", "x2", "30m"], ShownAmounts());

            game.ClaimReward();
            // Presses collect once more after the claim. The single true expected in results below
            // shows that the extra press does not claim a second time.
            game.Host.Click(World.Find<Window_Reward_Enter>()!.btn_collect);
            game.Wait(1);
            Assert.Equal(usesOwnBar, window.topCtrl.SceneObject.ActiveSelf);
            game.WaitUntil(() => !window.IsShown);

            Assert.Equal([true], results);
            // This count runs down with game time, so up to 30 seconds may be gone. The second
            // showing adds to the first and must end between 3570 and 3600.
            Assert.InRange(ShowProxy.Instance.GetData(UnlimitedHearts), 1800 * showing - 30, 1800 * showing);
            AssertSettled();
        }
        // When the reward window uses its own bar, the pieces land there and the receiver must see
        // none of them in either showing.
        Assert.Equal(usesOwnBar, receiver.Landings.Count == 0);
        // A receiver that lacks nothing gets one landing on the alias per showing, hence 2. In the
        // other cases it either lacks the alias or is passed over for the window's own bar.
        Assert.Equal(lacking.Length == 0 ? 2 : 0, receiver.Landings.Count(landing => landing.Id == GameConst.LevelBtnAlias));
    }

    [Fact]
    public void A_won_level_flies_every_stack_at_once_behind_the_mask()
    {
        using var game = Player.Start(new() { Level = 2 });
        var receiver = LandingWindow.Open();
        var coins = ShowProxy.Instance.GetData(Coins);

        var window = Player.Present([(Coins, 40), (Stars, 12), (Coins, 80), (Stars, 3)], reason: PropChangedReason.LevelComplete);
        game.Wait(0.5);
        Assert.True(IsMasked);
        // With this reason the reward skips the entrance, so there is nothing to claim and the
        // flights start by themselves.
        Assert.Null(World.Find<Window_Reward_Enter>());
        game.WaitUntil(() => !window.IsShown);

        // Two stacks of one id must add up: 40 + 80 = 120 coins and 12 + 3 = 15 stars. The star
        // count is compared without a base, so the check relies on a new game displaying none.
        Assert.Equal((Coins, coins + 120), receiver.Landings.FindLast(landing => landing.Id == Coins));
        Assert.Equal((Stars, 15), receiver.Landings[^1]);
        AssertSettled();
    }

    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.2, true)]
    [InlineData(0.6, true)]
    [InlineData(1.5, true)]
    public void Destroying_the_windows_at_any_moment_leaves_nothing_behind(double seconds, bool claimed)
    {
        using var game = Player.Start(new() { Level = 2 });
        LandingWindow.Open();
        Player.Present(mixed, new() { rewardSkin = "Skin_0" });
        if (claimed) game.ClaimReward();
        game.Wait(seconds);

        // Takes down the receiver together with the reward windows. The wait that follows gives
        // anything still scheduled the time to run before the state is checked.
        UIManager.Instance.DestroyAllWindow();
        game.Wait(3);

        AssertSettled();
    }

    [Fact]
    public void A_watched_advertisement_doubles_the_chest_and_an_abandoned_one_leaves_it_to_be_claimed()
    {
        using var game = Player.Start(new() { Level = 2 });
        AdManager.Instance.StartAdLogic(AdSDKSetting.FromSettings("", ""));
        game.WaitUntil(() => UIAdLogicCtrl.Instance.CanUIWatchVideoAd);
        var coins = ShowProxy.Instance.GetData(Coins);
        var window = Player.Present([(Coins, 50), (UnlimitedHearts, 1800)], new() { rewardSkin = "Skin_0", showDoubleBtn = true });
        var chest = game.WaitFor<Window_Reward_Enter_TreasureChest>();
        game.Wait(2);

        game.Click(chest.btn_doubleCollect);
        game.Wait(0.5);
        // Leaves the advertisement early; the amounts must then still be the single ones, and the
        // chest must unlock.
        game.PressBack();
        // The next press needs both an unlocked chest and another advertisement ready to play.
        game.WaitUntil(() => !chest.IsLock && UIAdLogicCtrl.Instance.CanUIWatchVideoAd);
        Assert.Equal(["50", "30m"], ShownAmounts());

        game.Click(chest.btn_doubleCollect);
        game.WaitUntil(() => AdManager.Instance.IsVideoAdShowing);
        game.WaitUntil(() => !chest.IsLock);
        Assert.Equal(["100", "1h"], ShownAmounts());
        // Presses the button again after the doubling. The total below must be 100 coins, so the
        // amount may not double a second time, and the reward closes without ClaimReward being
        // called.
        game.Host.Click(chest.btn_doubleCollect);
        game.WaitUntil(() => !window.IsShown);

        Assert.Equal(coins + 100, ShowProxy.Instance.GetData(Coins));
        // Twice 1800 is 3600 seconds; the lower limit leaves 100 seconds for the countdown that
        // has run since.
        Assert.InRange(ItemData.Instance.GetCountDownTime(UnlimitedHearts), 3500, 3600);
        AssertSettled();
    }

    [Fact]
    public void The_result_action_may_open_the_next_reward()
    {
        using var game = Player.Start(new() { Level = 2 });
        // The second reward is presented from inside the first one's result action, while the
        // first is still finishing. The closing steps of the first must not take the entrance of
        // the second with them.
        var window = Player.Present([(Hammer, 1)], new() { act_result = _ => Player.Present([(Coins, 30)]) });

        game.ClaimReward();
        game.Wait(3);
        Assert.Equal(["30"], ShownAmounts());
        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);

        AssertSettled();
    }

    [Fact]
    public void Shown_without_data_the_windows_close_by_themselves()
    {
        using var game = Player.Start(new() { Level = 2 });

        // None of these windows gets context data. They have to close without an exception, and
        // AssertSettled also checks that a mask they asked for on opening was given back.
        BaseWindow?[] windows =
        [
            UIManager.Instance.ShowWindow<Window_Reward>(),
            UIManager.Instance.ShowWindow<Window_Reward_Enter_Normal>(),
            UIManager.Instance.ShowWindow<Window_Reward_Enter_TreasureChest>(),
            UIManager.Instance.ShowWindow<Window_Ani_Coin>(),
        ];
        game.Wait(2);

        Assert.DoesNotContain(windows, window => window!.IsShown);
        AssertSettled();
    }

    [Fact]
    public void Every_skin_leaps_from_its_package_and_spills_its_items()
    {
        using var game = Player.Start(new() { Level = 2 });
        var package = LandingWindow.Open().Package().At(300, -500);

        foreach (var skin in Enum.GetValues<PackageSkinType>())
        {
            package.RefreshWithSkinType(skin);
            var window = Player.Present([(Hammer, 1)], new() { rewardSkin = $"{skin}", package = package });
            var chest = game.WaitFor<Window_Reward_Enter_TreasureChest>();
            // Checked as soon as the entrance appears, before its animation has moved on: the
            // chest already wears the skin, the slots are still invisible, and the chest stands
            // where the source package is. After 1.5 seconds the slots must be fully visible.
            Assert.Equal((skin, 0), (chest.disPackage.type, chest.slotGroup.Alpha));
            Assert.True(Vector3.Distance(package.Transform.Position, chest.rect_treasureChest.Position) < 0.01f);

            game.Wait(1.5);
            Assert.Equal(1, chest.slotGroup.Alpha);
            game.ClaimReward();
            game.WaitUntil(() => !window.IsShown);
        }
    }

    /// <summary>
    /// Needs an entrance on screen, since the lookup result is used without a null check.
    /// </summary>
    static IEnumerable<string> ShownAmounts() =>
        World.Find<Window_Reward_Enter>()!.GetComponentsInChildren<FlyItem>().Select(view => view.Caption().Text);

    static void AssertSettled()
    {
        Assert.All([Hearts, Coins, Stars, Hammer, UnlimitedHearts], id => Assert.Equal(0, ShowProxy.Instance.GetDirtyCount(id)));
        Assert.Null(World.Find<Window_Reward_Enter>());

        // One request too many would keep the mask up; one release too many would swallow the next request.
        Assert.False(IsMasked);
        Window_TopMask.ShowView();
        Assert.True(IsMasked);
        // Gives back the request made by the probe above, so the check leaves the mask as it found
        // it.
        Window_TopMask.HideView();
    }
}
