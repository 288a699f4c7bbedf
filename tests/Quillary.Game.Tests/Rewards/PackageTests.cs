/*
 * Checks how a reward package on display answers a tap and how the bubble lays out a package's
 * contents. The first test clones a chest from a template, refreshes it into a state and taps it,
 * then counts bubble requests and gather callbacks. The second opens the bubble directly with a
 * made-up reward and measures the item views in the bubble's own coordinates, so the two tests do
 * not depend on each other.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Bubbles;
using Quillary.Game.Rewards.Displays;
using Quillary.Headless;
using Quillary.Templates.UIKit;
using static Quillary.Game.Rewards.Displays.CanOpenPackage;

namespace Quillary.Tests.Rewards;

public class PackageTests
{
    [Theory]
    [InlineData(CanOpenPackageState.close, "close", 1, 0)]
    [InlineData(CanOpenPackageState.needClickOpen, "close_idle", 0, 1)]
    [InlineData(CanOpenPackageState.opened, "open_idle_static", 0, 0)]
    public void A_tap_shows_the_contents_or_gathers_them_as_the_state_allows(CanOpenPackageState state, string clip, int bubbles, int gathers)
    {
        using var game = Player.Start(new() { Level = 2 });
        var requests = EventLog.Of<GameEventArgs.UI_PlayerClickDisplayPackage_>(GameEventType.UI_PlayerClickDisplayPackage_);
        var template = SceneObject.BuildTemplate(() => new SceneObject().OpenablePackage().SceneObject);
        var chest = template.Clone(LandingWindow.Open().Transform).GetComponent<CanOpenPackage>()!;
        var gathered = 0;

        // A pooled chest keeps its state while its reward, and so its skin, changes.
        chest.Refresh(41, state, null);
        // The state stays the same while the id goes from 41 to 43, so a chest that compared only
        // states would keep the old skin. The next refresh repeats 43 and must keep the reward
        // object already rolled, taking over just the new callback.
        chest.Refresh(43, state, null);
        var rolled = chest.package!.reward;
        chest.Refresh(43, state, _ => gathered++);
        game.Click(chest);
        game.Wait(0.2);

        Assert.Same(rolled, chest.package.reward);
        Assert.Equal((PackageSkinType.Skin_2, clip), (chest.package.type, chest.package.FindSkeletonPlayer()!.CurAniName));
        Assert.Equal((bubbles, gathers), (requests.Count, gathered));
    }

    [Theory]
    [InlineData(3, FloatMirrorType.bottomRight, 1000, new[] { 3 })]
    [InlineData(4, FloatMirrorType.topLeft, 90, new[] { 2, 2 })]
    [InlineData(5, FloatMirrorType.topRight, 540, new[] { 3, 2 })]
    [InlineData(9, FloatMirrorType.bottomLeft, 300, new[] { 5, 4 })]
    public void The_bubble_lists_items_in_order_on_screen_until_the_next_press(int count, FloatMirrorType mirror, float x, int[] rows)
    {
        using var game = Player.Start(new() { Level = 2 });
        // The ids ascend, and the reward lists them in this order, so the same array serves as the
        // expected reading order below.
        var ids = new[] { 102, 103, 201, 202, 203, 204, 205, 206, 207 }[..count];
        var reward = new Reward(1) { rewardList = [.. ids.Select(id => ItemData.Instance.CreateItem(id, 1)!)] };
        var contents = new FloatParameters { reward = reward, screenPos = new(x, 960), mirrorType = mirror };

        var bubble = UIManager.Instance.ShowWindow<Window_FloatingPackage>(new UIWindowContextData("", contents))!;
        game.Wait(0.5);

        // Sorts the views as they are read: higher rows first, since Y grows upwards, then from
        // left to right. Rounding Y keeps tiny float differences from splitting a row.
        var views = bubble.GetComponentsInChildren<DisplayItem>()
            .Select(view => (view.Item!.id, Bounds: view.Transform.RectIn(bubble.Transform)))
            .OrderBy(view => -MathF.Round(view.Bounds.Y)).ThenBy(view => view.Bounds.X).ToList();
        Assert.Equal(ids, views.Select(view => view.id));
        // Counts the views that share a rounded Y, from the top row down; nine items must give 5
        // and then 4.
        Assert.Equal(rows, views.CountBy(view => MathF.Round(view.Bounds.Y)).Select(row => row.Value));
        // X is a left edge, so its upper limit is 540 less the view's width. Positions such as
        // 1000 and 90 lie near a side, where a bubble centred on the tap could run out of the
        // window.
        Assert.All(views, view => Assert.InRange(view.Bounds.X, -540, 540 - view.Bounds.Width));
        // A top mirror puts the items in the lower half of the window, a bottom mirror in the
        // upper half.
        Assert.All(views, view => Assert.Equal(mirror is FloatMirrorType.topLeft or FloatMirrorType.topRight, view.Bounds.Y < 0));

        // The press lands near the left edge, away from the items, and no time passes before the
        // check, so the bubble has to close within the press itself.
        game.Click(new Vector2(5, 960));
        Assert.False(bubble.IsShown);
    }
}
