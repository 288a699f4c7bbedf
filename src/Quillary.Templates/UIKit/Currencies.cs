using Quillary.Game.Rewards.TopBar;

namespace Quillary.Templates.UIKit;

/// <summary>The bar of hearts, coins and stars.</summary>
public static class Currencies
{
    /// <summary>How far below the top edge the counters' centres lie; corner buttons line up with it.</summary>
    public const float Line = 100;

    const float CounterWidth = 232;
    const float CounterHeight = 68;

    /// <summary>Docked to the parent's top, leaving both corners free. Its counters appear when the host calls Init.</summary>
    public static TopItemCtrl CurrencyBar(this SceneNode parent)
    {
        var bar = parent.Node<TopItemCtrl>().Docked(Alignment.Top, 2 * Line);
        bar.rect_itemArea = bar.Node("Area", 750, 100);
        bar.rect_spawn = bar.rect_itemArea.Node("Counters");
        bar.counterTemplate = Counter<CurrencyTopItem>(bar, Icons.Coin).SceneObject;

        var hearts = Counter<ExpireCurrencyTopItem>(bar, Icons.Heart);
        hearts.obj_unlimited = hearts.img_icon.Icon(Icons.Infinity, 62).Named("Unlimited").At(0, 3).Hidden().SceneObject;
        bar.heartsTemplate = hearts.SceneObject;
        return bar;
    }

    static T Counter<T>(TopItemCtrl bar, string icon) where T : CurrencyTopItem, new()
    {
        var counter = bar.Node<T>(CounterWidth, 96).Hidden();
        var button = counter.Group("Button").Clickable();
        var pill = button.Strip("pill", CounterWidth - 14, CounterHeight).At(7, 0);
        counter.btn_main = button;
        counter.txt_count = pill.Label("", 37, TextStyle.Outlined).Named("Count").Stretched(68, 0, 42, 0);
        counter.obj_plusSymbol = pill.Picture("counter_plus").Right(12, -1).Hidden().SceneObject;
        counter.img_icon = button.Icon(icon, 88).Left(36);
        counter.txt_sub = counter.img_icon.Label("", 40, TextStyle.On(Tone.Red), 60).Named("Number").At(0, 4);
        return counter;
    }
}
