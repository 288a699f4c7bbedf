using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Meta.Rank;
using Quillary.Game.Widgets;
using Quillary.Templates.Home;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Meta.Rank;

/// <summary>
/// The leaderboard page: the podium room under its awning, and over it one panel at a time. The boards' panel covers
/// the room with the tabs, a header, the list of players and the player's own row; the others leave the room in view
/// with a notice, and the play button on its floor.
/// </summary>
public static class RankTemplates
{
    const float TopHeight = 250;
    const float NavigationBarHeight = 220;
    const float RowWidth = 1000, RowHeight = 150;
    const float OwnRowHeight = 176;
    const float HeaderHeight = 176;
    const float OwnRowLift = 66;
    const float TabsHeight = 150;

    static readonly TextStyle Dark = new(Palette.Brown);

    /// <summary>The leaderboard page, in the place that the home screen gives it.</summary>
    internal static Menu_Rank RankPage(Transform sheet)
    {
        var page = sheet.With<Menu_Rank>();
        Rooms.Podium(sheet);

        // Between the room and its awning, so that the awning's scallops hang over the boards.
        var room = sheet.GetChild(0);
        var middle = page.midPanel = room.Node("Middle").Stretched(0, TopHeight, 0, NavigationBarHeight);
        middle.SiblingIndex = IndexOf(room, "Body");

        page.lockPanel = Notice(middle, "Locked", out var lockCard).SceneObject;
        page.lockText = lockCard.Caption();

        var banned = Notice(middle, "Banned", out var banCard);
        banCard.Caption().Localized("rank_banned");
        page.banPanel = banned.SceneObject;
        page.contactBtn = banned.Button("settings_contact", Tone.Blue, 460, 130).Top(372).WithIcon(Icons.Mail);

        var loading = middle.Group("Loading");
        loading.Toast(600, 150).Top(215).Caption().Localized("loading");
        loading.Spinner(120).Top(370);
        page.loadingPanel = loading.SceneObject;

        var offline = Notice(middle, "Offline", out var offlineCard);
        offlineCard.Caption().Localized("rank_offline");
        page.netPanel = offline.SceneObject;
        page.retryBtn = offline.Button("rank_retry", Tone.Green, 460, 130).Top(372).WithIcon(Icons.Restart);

        // On the floor before the podium, clear of the navigation bar's raised tab.
        page.levelCtrl = sheet.PlayButton().Bottom(NavigationBarHeight + 120);

        var list = middle.Group("Boards");
        page.listPanel = list.SceneObject;
        list.Wall(Tone.Blue);
        page.rankDetailComp = Details(list);

        page.topPanel = sheet.Node("Top").Docked(Alignment.Top, TopHeight);
        page.bottomPanel = sheet.Node("Bottom").Docked(Alignment.Bottom, NavigationBarHeight);
        return page;
    }

    /// <summary>A notice on the wall under the bunting, above the trophy.</summary>
    static Transform Notice(Transform middle, string name, out Image card)
    {
        var panel = middle.Group(name);
        card = panel.Toast(980, 180).Top(215);
        return panel;
    }

    static RankDetailComp Details(Transform list)
    {
        var details = list.Group("Details").With<RankDetailComp>();
        var tabs = list.Node("Tabs", RowWidth, TabsHeight).Top(TabsHeight / 2 + 6);
        details.selectBars =
        [
            Tab(tabs, RankSelectBarItem.Week, "rank_tab_week", -245),
            Tab(tabs, RankSelectBarItem.World, "rank_tab_world", 245),
        ];

        var week = details.Node("Week").Stretched().With<RankWeekDetail>();
        var header = Header(week, "rank_weekly_tips");
        header.Text("rank_week_ends", 44, Dark, 380).Aligned(Alignment.Right).Top(56, x: -200);
        week.countDownComp = header.TimeLeft(300, 74).Top(56, x: 150);
        week.scrollList = Board(week, gifts: true);
        week.rankUserInfo = OwnRow<RankUserInfo_gift>(week);
        week.rankUserInfo.rankGift = week.rankUserInfo.Gift().Right(90, 4);

        var world = details.Node("World").Stretched().With<RankWorldDetail>().Hidden();
        Header(world, "rank_world_tips", icon: Icons.Flag);
        world.scrollList = Board(world, gifts: false);
        world.rankUserInfo = OwnRow<RankUserInfo>(world);

        details.weekDetail = week;
        details.worldDetail = world;
        return details;
    }

    static RankSelectBatItem Tab(Transform tabs, RankSelectBarItem type, string key, float x)
    {
        var holder = tabs.Node<RankSelectBatItem>(460, 116).At(x, 0);
        holder.type = type;
        var tab = holder.Tab(key, 460, 116, selected: type == RankSelectBarItem.Week).Stretched();
        holder.btn = tab;
        holder.unSelected = tab.Transform.Find("Off")!.SceneObject;
        holder.selected = tab.Transform.Find("On")!.SceneObject;
        return holder;
    }

    /// <summary>A cream plate under the tabs, with the board's rule in small print at its foot.</summary>
    static Image Header(SceneNode detail, string tipKey, string? icon = null)
    {
        var plate = detail.Card(RowWidth, HeaderHeight - 16).Named("Header").Top(TabsHeight + HeaderHeight / 2);
        if (icon is null)
        {
            plate.Text(tipKey, 36, TextStyle.Note, RowWidth - 80).Bottom(34);
            return plate;
        }

        plate.Icon(icon, 96).Left(90);
        plate.Paragraph(tipKey, RowWidth - 260, HeaderHeight - 50, 44, Dark).At(60, 0);
        return plate;
    }

    static ReuseScrollRect Board(SceneNode detail, bool gifts)
    {
        var top = TabsHeight + HeaderHeight + 10;
        var holder = detail.Node("List").Stretched(0, top, 0, OwnRowHeight + OwnRowLift + 14);
        var list = holder.ScrollArea<ReuseScrollRect>(Kit.ScreenWidth, 900);
        list.Stretched();
        list.m_pairList =
        [
            new(RankBoardDetail.ItemEntry, gifts ? Row<RankListItem_gift>(list) : Row<RankListItem>(list)),
            new(RankBoardDetail.SpaceEntry, Space(list)),
        ];
        if (gifts) ((RankListItem_gift)list.m_pairList[0].item!).rankGift = list.m_pairList[0].item!.Gift().Right(90, 0);
        return list;
    }

    /// <summary>
    /// A card with the rank on the left, the avatar, the name and the levels finished. A player who holds the running
    /// pass has a gold card and a crown.
    /// </summary>
    static T Row<T>(ReuseScrollRect list) where T : RankListItem, new()
    {
        var row = list.Node<T>(RowWidth, RowHeight).Pivoted(Alignment.Top).Pin(Alignment.Top);
        row.length = RowHeight;
        row.normal = row.Card(RowWidth, RowHeight).Named("Normal").Stretched().SceneObject;
        var vip = row.Card(RowWidth, RowHeight, Tone.Gold).Named("Vip").Stretched();
        vip.Icon(Icons.Crown, 60).TopLeft(200, 4).Turned(-16);
        row.vip = vip.SceneObject;
        row.rankingInfo = Badge(row);
        row.playerAvavtar = Avatar(row, 116, 230);
        row.userNames = [NameLabel(row, 48)];
        row.userLevels = [LevelsLabel(row)];
        return row;
    }

    static ReuseScrollRectItem Space(ReuseScrollRect list)
    {
        var space = list.Node<ReuseScrollRectItem>(RowWidth, RankBoardDetail.RowSpace).Named("Space").Pivoted(Alignment.Top).Pin(Alignment.Top);
        space.length = RankBoardDetail.RowSpace;
        return space;
    }

    static RankingInfo Badge(SceneNode row)
    {
        var badge = row.Node<RankingInfo>(150, RowHeight).Left(95);
        badge.rank1 = badge.Icon(Icons.Medal, 116).SceneObject;
        badge.rank2 = badge.Icon(Icons.MedalSilver, 110).SceneObject;
        badge.rank3 = badge.Icon(Icons.MedalBronze, 104).SceneObject;
        badge.rankTexts = [badge.Label("", 80, TextStyle.On(Tone.Blue), 150).Verbatim()];
        return badge;
    }

    static PlayerAvavtarInfoComp Avatar(SceneNode row, float size, float x)
    {
        var avatar = row.Node<PlayerAvavtarInfoComp>(size, size).Left(x);
        avatar.avatarInfo = avatar.AvatarInfo(size);
        return avatar;
    }

    /// <summary>Names come from other players, so they are drawn verbatim, never read as markup.</summary>
    static CTextUI NameLabel(SceneNode row, float size)
    {
        return row.Label("", size, Dark, 440).Verbatim().Aligned(Alignment.Left).Named("Name").Left(320, 22);
    }

    static CTextUI LevelsLabel(SceneNode row)
    {
        var levels = row.Node("Levels", 300, 60).Pivoted(Alignment.Left).Left(320, -34);
        levels.Icon(Icons.Flag, 48).Left(24);
        return levels.Label("", 42, TextStyle.Note, 240).Verbatim().Aligned(Alignment.Left).Named("Count").Left(56);
    }

    /// <summary>The player's own row, on a green card apart from the list.</summary>
    static T OwnRow<T>(SceneNode detail) where T : RankUserInfo, new()
    {
        var own = detail.Node<T>(RowWidth + 20, OwnRowHeight).Bottom(OwnRowLift + OwnRowHeight / 2);
        own.Card(RowWidth + 20, OwnRowHeight, Tone.Green).Named("Card").Stretched();
        own.rankingInfo = own.Label("", 80, TextStyle.Outlined, 214).Verbatim().Named("Rank").Left(124);
        own.playerAvavtar = Avatar(own, 130, 300);
        own.userName = own.Label("", 50, TextStyle.Outlined, 400).Verbatim().Aligned(Alignment.Left).Named("Name").Left(385, 26);
        var levels = own.Node("Levels", 300, 60).Pivoted(Alignment.Left).Left(385, -38);
        levels.Icon(Icons.Flag, 50).Left(24);
        own.userLevel = levels.Label("", 44, TextStyle.Outlined, 240).Verbatim().Aligned(Alignment.Left).Named("Count").Left(58);
        return own;
    }

    /// <summary>Five chests, from the gold one of the winner to the plain one of everyone past the hundredth, over a glow or a shadow.</summary>
    static RankGift Gift(this SceneNode row)
    {
        var gift = row.Node<RankGift>(150, 140);
        gift.shadow2 = gift.Glow(200).SceneObject;
        gift.shadow1 = gift.Picture("shadow", 110, 30).Bottom(22).SceneObject;
        gift.gift1 = gift.Chest(7, 124).Named("gift1").SceneObject;
        gift.gift2 = gift.Chest(6, 118).Named("gift2").SceneObject;
        gift.gift3 = gift.Chest(5, 112).Named("gift3").SceneObject;
        gift.gift4 = gift.Chest(1, 104).Named("gift4").SceneObject;
        gift.gift5 = gift.Chest(0, 100).Named("gift5").SceneObject;
        gift.btn = gift.Clickable();
        return gift;
    }

    static int IndexOf(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name) return i;
        }

        return parent.ChildCount;
    }
}
