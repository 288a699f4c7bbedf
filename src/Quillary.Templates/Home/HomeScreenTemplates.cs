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
    [Asset(Window_Menu.TemplatePath)]
    static SceneObject HomeScreen() => Kit.Window<Window_Menu>((window, root) =>
    {
        var view = root.ScrollArea<MyScrollRect>(Kit.ScreenWidth, Kit.ScreenHeight, horizontal: true).Named("Pager");
        (view.Inertia, view.WheelStep, view.Limit) = (false, 0, ScrollLimit.Clamped);

        var pager = window.scCtrl = view.With<MenuScrollRectCtrl>();
        pager.sr_scrollRect = view;
        pager._animCurve = Curve.Of(Ease.OutQuart);
        pager.menuItemsList =
        [
            ShopTemplates.ShopPage(Sheet(view.Content, NavigateType.Shop)),
            RankTemplates.RankPage(Sheet(view.Content, NavigateType.Rank)),
            HomePage.Build(Sheet(view.Content, NavigateType.Home)),
            LeagueTemplates.LeaguePage(Sheet(view.Content, NavigateType.League)),
            AchievementTemplates.AchievementPage(Sheet(view.Content, NavigateType.Achievement)),
        ];
        view.Stretched();
    });

    [Asset(Window_HomeTotalAniWindow.TemplatePath)]
    static SceneObject ArrivalSequencer() => Kit.Window<Window_HomeTotalAniWindow>((_, _) => { });

    // Clipped, or clouds and leaves would drift over to the neighbours during a move.
    static Transform Sheet(Transform content, NavigateType type) =>
        content.Node($"{type}Page", Kit.ScreenWidth, Kit.ScreenHeight).With<RectClip>().Transform;
}
