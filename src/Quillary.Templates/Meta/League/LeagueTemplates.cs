using Quillary.Game.Meta.League;
using Quillary.Templates.Home;

namespace Quillary.Templates.Meta.League;

/// <summary>The league page: its banner hall, and the panels that it fits to the screen.</summary>
public static class LeagueTemplates
{
    const float TopHeight = 250;
    const float NavigationBarHeight = 220;

    internal static Menu_League LeaguePage(Transform sheet)
    {
        var page = sheet.With<Menu_League>();
        Rooms.BannerHall(sheet);
        page.listPanel = sheet.Node("Content").Stretched(0, TopHeight, 0, NavigationBarHeight);
        page.topPanel = sheet.Node("Top").Docked(Alignment.Top, TopHeight);
        page.bottomPanel = sheet.Node("Bottom").Docked(Alignment.Bottom, NavigationBarHeight);
        return page;
    }
}
