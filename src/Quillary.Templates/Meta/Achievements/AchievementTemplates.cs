/*
 * Builds the awards page and the window that announces a new award. AchievementPage fills a sheet
 * handed in by its caller, while TipWindow is an asset of its own. The page lays a scrolling list
 * between a top strip and the room for the navigation bar, and keeps one hidden row from Row as
 * the template for its entries. In both, the work here is layout and wiring: the components
 * receive the nodes, and switch, fill or animate them later.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Level.Widgets;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Widgets;
using Quillary.Templates.Home;

namespace Quillary.Templates.Meta.Achievements;

/// <summary>The awards: their page of the home screen with a row for each, and the window that celebrates a new one.</summary>
public static class AchievementTemplates
{
    /// <summary>
    /// Sets the height of the top strip and also the upper inset of the list, so the two always
    /// meet.
    /// </summary>
    const float TopHeight = 250;
    const float NavigationBarHeight = 220;
    const float RowWidth = 1000, RowHeight = 236;
    const float IconSize = 190;

    static readonly TextStyle GreyNote = new(Color.Rgb(0x57505f));

    /// <summary>The awards page, in the place that the home screen gives it.</summary>
    internal static Menu_Achievement AchievementPage(Transform sheet)
    {
        var page = sheet.With<Menu_Achievement>();
        sheet.Wall(Tone.Red);

        page.lockPanel = Rooms.Locked(sheet, Rooms.TrophyRoom, "achievement_locked");

        page.listPanel = sheet.Node("Content").Stretched(0, TopHeight, 0, NavigationBarHeight);
        // The size given here is only a start: Stretched then ties the view to listPanel, which
        // already leaves out the top strip and the navigation bar.
        var view = page.scrollList = page.listPanel.ScrollArea<MyScrollRect>(Kit.ScreenWidth, Kit.ScreenHeight - TopHeight);
        view.Stretched();
        view.Content.SceneObject.AddComponent(new StackLayout { Spacing = 18, Vertical = true, Padding = new(0, 30, 0, 50) });
        // The fitter takes the content's height from the stack of rows, so the scrolling range
        // grows with their number.
        view.Content.SceneObject.AddComponent(new ContentFitter { FitHeight = true });

        page.topPanel = sheet.Node("Top").Docked(Alignment.Top, TopHeight);
        // The bottom inset of -20 lets the awning reach 20 below the strip, over the edge of the
        // list.
        page.topPanel.Awning(Tone.Red).Stretched(0, 0, 0, -20);
        page.topPanel.Ribbon("tab_achievement", Tone.Gold, 560, 150).Top(96);
        page.bottomPanel = sheet.Node("Bottom").Docked(Alignment.Bottom, NavigationBarHeight);

        // Hidden applies to the holder, not to the row inside it, so the row is out of sight
        // without being switched off itself.
        page.template = page.listPanel.Node("Templates").Hidden().Row();
        return page;
    }

    /// <summary>
    /// A card with the medal on the left, title and description in the middle and the state on the right. Its bright
    /// look is a cream card with twinkling stars, its grey look a grey card.
    /// </summary>
    static AchievementListItemComp Row(this SceneNode parent)
    {
        var row = parent.Node<AchievementListItemComp>(RowWidth, RowHeight);
        var bright = row.Card(RowWidth, RowHeight).Named("Bright").Stretched();
        // Both looks fill the same area, and the row starts in the bright one. The normals and
        // grays lists hold what belongs to each look.
        var grey = row.Card(RowWidth, RowHeight, Tone.Grey).Named("Grey").Stretched().Hidden();
        (row.normals, row.grays) = ([bright.SceneObject], [grey.SceneObject]);

        var medal = row.Node("Medal", IconSize + 40, IconSize + 40).Left(140, 0);
        var glow = medal.Glow(IconSize + 60).Named("Glow");
        // The glow and, below, the stars lie outside the bright card, so hiding the card would not
        // hide them. As members of normals they can be switched along with it.
        row.normals.Add(glow.SceneObject);
        row.icon = medal.Node("Icon", IconSize, IconSize).With<ImageLoadSpriteComp>();
        (row.icon.image.PreserveAspect, row.icon.image.BlocksInput) = (true, false);
        var stars = medal.Group("Stars");
        row.normals.Add(stars.SceneObject);
        foreach (var (x, y, size) in new[] { (-86f, 70f, 40f), (90f, 54f, 30f), (70f, -86f, 36f) })
        {
            row.aniStars.Add(stars.Picture("particle_star", size, size).Tinted(Tone.Gold.Bright).At(x, y));
        }

        // Bright comes first and grey second, so index 0 of titles and descs is the bright text
        // and index 1 the grey one. Each label is a child of its card and disappears with it; both
        // need the same text.
        foreach (var (look, title, desc) in new[] { (bright, TextStyle.Body, TextStyle.Note), (grey, TextStyle.Outlined, GreyNote) })
        {
            row.titles.Add(look.Label("", 50, title, 500).Aligned(Alignment.Left).TopLeft(262, 56));
            row.descs.Add(look.Label("", 38, desc, 500).Aligned(Alignment.Left).TopLeft(262, 122));
        }

        row.progressBar = row.CountBar(420, Tone.Gold, 50).BottomLeft(472, 48);
        // The button, the lock and the note of the claimed award share one spot on the right, and
        // none is hidden here. The row's component has to pick the one that fits its state.
        row.btn_claim = row.Button("battle_pass_claim", Tone.Gold, 210, 104).Right(130).Gleam();
        row.lockTip = row.Icon(Icons.Lock, 96).Named("Lock").Right(130).SceneObject;
        row.txt_gotTime = row.Paragraph(null, 250, 120, 34, TextStyle.Note).Named("Claimed").Right(130);
        row.txt_gotTime.Alignment = Alignment.Center;
        row.showChecker = row.With<AchievementItemShowChecker>();
        return row;
    }

    /// <summary>A light that swells behind the medal as the window opens, and settles.</summary>
    static Rig Light() => new Rig()
        .Bone("glow", Art.Get("glow"), scale: 2.6f)
        .Clip(new MotionClip(Window_AchievementTip.OpenClip, 0.9f).On("glow")
            .Scale((0, 0.2f), (0.35f, 1.25f, Ease.OutBack), (0.9f, 1))
            .Alpha((0, 0), (0.15f, 1)));

    [Asset(Window_AchievementTip.TemplatePath)]
    static SceneObject TipWindow() => Kit.Window<Window_AchievementTip>((window, root) =>
    {
        var dim = root.Group("Bg");
        dim.Dim(0.82f).Stretched().Blocking();
        // Background, content, icon and button each have their own CanvasGroup, so each can fade
        // without the others.
        window.bg_canvasGroup = dim.With<CanvasGroup>();

        var content = window.content = root.Node("Content", 1000, 1400).At(0, 80);
        window.contetn_canvasGroup = content.With<CanvasGroup>();
        var light = content.Node("Light").At(0, 60);
        light.Rays(1000);
        light.Sparkles(640, 640);
        window.ligthEft_obj = light.SceneObject;
        var burst = content.Node("Burst", 10, 10).At(0, 60);
        // The player starts in OpenClip, the same constant that names the clip in Light; the two
        // must match for the clip to be found.
        burst.SceneObject.AddComponent(new UISkeleton(Light(), Window_AchievementTip.OpenClip));
        window.skeletonPlayer = burst.With<CSkeletonPlayer>();
        window.title1Rect = content.Ribbon("achievement_tip_title", Tone.Red, 820, 170).Top(150).Caption();
        window.titleRect = content.Label("", 74, TextStyle.Gold, 900).Named("Title").Bottom(330);

        // The medal hangs on the root, not in Content, so it can move and stay visible while
        // Content fades. Its height of 140 is Content's 80 plus the light's 60, which centres it
        // on the rays. The nested nodes let it be moved, scaled and faded separately.
        window.moveRect = root.Node("Move", 10, 10).At(0, 140);
        window.iconRect = window.moveRect.Node("IconRect", 10, 10);
        var iconGroup = window.iconRect.Node("IconGroup", 420, 420);
        window.icon_canvasGroup = iconGroup.With<CanvasGroup>();
        window.icon = iconGroup.Node("Icon", 400, 400).With<ImageLoadSpriteComp>();
        // A second image over the icon that carries the sweep alone, so the icon beneath keeps its
        // plain look. Both images need the same sprite for the shine to fit its outline.
        window.icon1 = iconGroup.Node("Shine", 400, 400).With<ImageLoadSpriteComp>();
        foreach (var picture in new[] { window.icon, window.icon1 }) (picture.image.PreserveAspect, picture.image.BlocksInput) = (true, false);
        window.icon_scanLine = window.icon1.With<ScanLine>();
        window.icon_scanLine.mMaterial = new Material(MaterialEffects.Sweep);

        var bottom = root.Node("Bottom", 600, 200).Bottom(300);
        window.bottom_canvasGroup = bottom.With<CanvasGroup>();
        window.btn_ok = bottom.Button("OK", Tone.Green, 420, 150);

        // Hidden until the window needs it, with its glow and burst already in place.
        window.endRect = root.Node("End", 160, 160).Hidden();
        window.endRect.Glow(260);
        window.endRect.StarBurst();
    });
}
