/*
 * Assembles the home page on a sheet that the pager's template hands to Build, and stores each
 * part in the Menu_Home component for the page's own logic to use. The scenery is made first and
 * so lies behind the rest. The two icon columns must be complete before their icons are gathered
 * into one list for Menu_Home_AlertWindowCtrl.
 */
using Quillary.Game.Home.Icons;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Page;
using Quillary.Templates.Activities;
using Quillary.Templates.Activities.Collection;
using Quillary.Templates.Meta.PiggyBank;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Home;

/// <summary>The home page: the counters along the top, a column of entry icons down each side, and the play button.</summary>
public static class HomePage
{
    /// <summary>The room of one entry icon with its caption. Six fit into each column.</summary>
    public static readonly Vector2 IconSize = new(170, 172);

    /// <summary>
    /// Measured to the column's middle: half of the 170 wide icon is 85, which leaves 13 to the
    /// screen's edge.
    /// </summary>
    const float ColumnInset = 98;
    const float ColumnTop = 200;

    internal static Menu_Home Build(Transform sheet)
    {
        // It must sit on the sheet itself, because the pager looks for the page's component there
        // and not among its children.
        var page = sheet.With<Menu_Home>();
        page.rect_sceneSpawn = page.Group("Scenery");
        page.rect_adapt_bottom = page.Node("BarSpace").Docked(Alignment.Bottom, NavigateWindow.NavigateHeight);

        // Half the widget's height is added because Top measures to its middle, so its upper edge
        // lies 240 down.
        page.collectItemMenu = page.CollectWidget().Top(240 + CollectionTemplates.WidgetHeight / 2);
        var left = IconColumn(page, "LeftIcons").TopLeft(ColumnInset, ColumnTop);
        left.ScoreExchangeIcon();
        left.DailyTaskIcon();
        left.NoAdPackageIcon();
        left.PigBankIcon();
        left.EndlessIcon();
        left.LuckySpinIcon();

        var right = IconColumn(page, "RightIcons").TopRight(ColumnInset, ColumnTop);
        right.BattlePassIcon();
        right.PushPackageIcon();
        right.BoatRaceIcon();
        right.ColorWarIcon();
        right.OrderIcon();
        right.RushIcon();
        // Inactive icons are included, or those hidden at this moment would be missing from the
        // list for good. An icon added to a column after this line would be missed too.
        page.With<Menu_Home_AlertWindowCtrl>().list_alertWindow = [.. page.GetComponentsInChildren<BaseAlertWindow>(includeInactive: true)];

        page.levelCtrl = page.PlayButton().Bottom(410).WithMascots();
        page.topCtrl = page.CurrencyBar();
        page.userAvatarInfoComp = page.UserAvatar(132).Named("Profile").TopLeft(84, Currencies.Line);
        page.btn_set = page.SquareButton(Icons.Settings, size: 104).Named("Settings").TopRight(72, Currencies.Line);
        return page;
    }

    /// <summary>Its visible icons close ranks toward the top.</summary>
    static StackLayout IconColumn(SceneNode page, string name)
    {
        // The height starts at 0 and the fitter sets it from the icons. With the pivot at the top
        // the column grows downward; six icons take 6 * 172 + 5 * 8 = 1072.
        var column = page.Column(spacing: 8).Named(name).Sized(IconSize.X, 0).Pivoted(Alignment.Top);
        column.With<ContentFitter>().FitHeight = true;
        return column;
    }
}
