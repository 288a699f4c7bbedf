using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Home.Pager;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Shop;
using Quillary.Headless;
using Quillary.Tests.Meta.Shop;

namespace Quillary.Tests.Widgets;

/// <summary>The wheel scrolls every list that scrolls, wherever over it the pointer rests.</summary>
public class WheelTests
{
    [Fact]
    public void The_wheel_turned_while_the_shop_slides_in_or_over_its_title_scrolls_its_list()
    {
        using var game = Player.Start(new() { Level = 40, Server = ServerSettings.Local });
        game.CollectArrivalGifts();
        var pager = World.Find<MenuScrollRectCtrl>()!;
        game.Click("ShopTab");
        game.WaitUntil(() => pager.CurrentItem is Meun_Shop);

        // Over the middle of the screen, where the home page and then the leaderboards with their list pass by first.
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (var notch = 0; notch < 20; notch++) game.Host.TurnWheel(middle, -1);
        game.Wait(1);
        var shop = World.Find<Meun_Shop>()!;
        Assert.Equal(0, shop.listComp.scrollList.NormalizedPosition.Y, tolerance: 0.001);

        game.Host.TurnWheel(HeadlessHost.ScreenPointOf(shop.topPanel), 20);
        game.Wait(1);
        Assert.Equal(1, shop.listComp.scrollList.NormalizedPosition.Y, tolerance: 0.001);
    }

    [Theory]
    [InlineData("shop window")]
    [InlineData("RankTab")]
    [InlineData("AchievementTab")]
    [InlineData("pass")]
    [InlineData("collection")]
    [InlineData("languages")]
    public void The_wheel_over_a_row_scrolls_its_list_by_its_notches(string list)
    {
        using var game = Player.Start(new() { Level = 40, Server = ServerSettings.Local });
        game.CollectArrivalGifts();
        Open(game, list);
        game.Wait(2);
        var view = Assert.Single(World.FindAll<ScrollView>(), view => view.IsActiveAndEnabled && view.WheelStep > 0);
        var row = OverARow(view);

        var (top, turn) = (view.Content.AnchoredPosition.Y, view.NormalizedPosition.Y > 0.5f ? -1 : 1);
        game.Host.TurnWheel(row, turn);
        game.Wait(1);
        Assert.Equal(-turn * view.WheelStep, view.Content.AnchoredPosition.Y - top, tolerance: 1);
    }

    // A place on something that the list holds, such as a card, a button or a picture, nearest the middle; the middle
    // of the list where its rows let the pointer through to the list's own ground.
    static Vector2 OverARow(ScrollView view)
    {
        var middle = HeadlessHost.ScreenPointOf(view.Viewport);
        return view.Content.GetComponentsInChildren<Transform>()
            .Select(HeadlessHost.ScreenPointOf)
            .OrderBy(point => Vector2.Distance(point, middle))
            .Where(point => HitTest.Top(point)?.Graphic.Transform is { } hit && hit != view.Content && hit.IsChildOf(view.Content))
            .DefaultIfEmpty(middle)
            .First();
    }

    static void Open(Player game, string list)
    {
        switch (list)
        {
            case "shop window":
                game.OpenShop();
                break;
            case "pass":
                Window_BattlePassMain.ShowView();
                game.Wait(1);
                UIManager.Instance.HideWindow<Window_BattlePassTip>();
                break;
            case "collection":
                CollectItemMainWindow.ShowView();
                break;
            case "languages":
                Window_Language.ShowView();
                break;
            default:
                game.Click(list);
                break;
        }
    }
}
