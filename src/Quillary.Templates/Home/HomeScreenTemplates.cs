using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Home;
using Quillary.Game.Home.Pager;
using Quillary.Game.Home.Popups;
using Quillary.Templates.Meta.Achievements;
using Quillary.Templates.Meta.League;
using Quillary.Templates.Meta.Rank;
using Quillary.Templates.Meta.Shop;

namespace Quillary.Templates.Home;

/// <summary>The home screen's pager with its five pages.</summary>
static class HomeScreenTemplates
{
    /// <summary>
    /// The pages in the pager's order. Each is a part of the home screen's template of its own, so that the start can
    /// make them ahead, a page a frame, while the splash is up (<see cref="CodeAsset.MakeAheadStep"/>).
    /// </summary>
    internal static readonly AssetPart[] Pages =
    [
        Page(NavigateType.Shop, ShopTemplates.ShopPage),
        Page(NavigateType.Rank, RankTemplates.RankPage),
        Page(NavigateType.Home, HomePage.Build),
        Page(NavigateType.League, LeagueTemplates.LeaguePage),
        Page(NavigateType.Achievement, AchievementTemplates.AchievementPage),
    ];

    [AssetSet]
    static IEnumerable<CodeAsset> HomeScreens() =>
    [
        new(Window_Menu.TemplatePath, HomeScreen) { Parts = Pages },
    ];

    static SceneObject HomeScreen() => Kit.Window<Window_Menu>((window, root) =>
    {
        var view = root.ScrollArea<MyScrollRect>(Kit.ScreenWidth, Kit.ScreenHeight, horizontal: true).Named("Pager");
        (view.Inertia, view.WheelStep, view.Limit) = (false, 0, ScrollLimit.Clamped);

        var pager = window.scCtrl = view.With<MenuScrollRectCtrl>();
        pager.sr_scrollRect = view;
        pager._animCurve = Curve.Of(Ease.OutQuart);
        pager.menuItemsList = [];
        foreach (var part in Pages)
        {
            var sheet = part.Take<SceneObject>();
            sheet.Transform.SetParent(view.Content);
            pager.menuItemsList.Add(sheet.GetComponent<BaseMenuWindow>()!);
        }
        view.Stretched();
    });

    [Asset(Window_HomeTotalAniWindow.TemplatePath)]
    static SceneObject ArrivalSequencer() => Kit.Window<Window_HomeTotalAniWindow>((_, _) => { });

    // Clipped, or clouds and leaves would drift over to the neighbours during a move.
    static AssetPart Page(NavigateType type, Func<Transform, BaseMenuWindow> build) => new(() =>
    {
        var sheet = Kit.Root($"{type}Page", Kit.ScreenWidth, Kit.ScreenHeight).With<RectClip>().Transform;
        build(sheet);
        return sheet.SceneObject;
    });
}
