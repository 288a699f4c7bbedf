/*
 * Assembles the full level window: input area, docked top and bottom panels, effect and flight
 * layers, then the parts in them, and last the guide and the mask. Order matters twice: later
 * siblings lie over earlier ones, and the flight layer must be ready before the counters that hang
 * their flying pieces in it. The bottom panel holds two alternatives, the tool bar and a bubble
 * with the sorting rule.
 */
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Templates.Activities.Collection;

namespace Quillary.Templates.Level.Hud;

/// <summary>The HUD of an ordinary level. The awning and the counter behind it belong to the chapter's backdrop.</summary>
static class LevelMainWindowTemplate
{
    const float RowDown = 96;

    [Asset(LevelMainWindow.TemplatePath)]
    static SceneObject Build() => Kit.Window<LevelMainWindow>((window, root) =>
    {
        var input = root.BoardInput();

        var top = window.topPanel = root.Node("Top").Docked(Alignment.Top, 330);
        var row = top.Node("Row").Docked(Alignment.Bottom, 330);
        var bottom = window.rtBottom = root.Node("Bottom").Docked(Alignment.Bottom, 370);
        window.effectRoot = root.Group("Effects");
        var flights = root.FlightLayer();

        var badge = row.LevelBadge().TopLeft(138, RowDown);
        window.uiTimeComp = row.LevelClock().TopLeft(426, RowDown);
        window.uiPointsComp = row.StarCounter(flights).TopLeft(748, RowDown);
        window.btnPause = row.SquareButton(Icons.Pause, Tone.Green, 126).Named("Pause").TopRight(92, RowDown);
        var combo = row.ComboBar(flights).Top(286);
        var removeAds = row.RemoveAdsButton().TopRight(92, 250);
        window.levelUICollectItemComp = row.CollectCounter(flights).TopRight(135, 250);

        window.uiToolsCompComp = bottom.ToolBar().Top(117);
        window.rtItems = window.uiToolsCompComp.Transform;
        window.goNormal = bottom.Group("Normal").SceneObject;
        // The tool bar moves into the "Normal" group, so switching goNormal off hides the tools
        // with it.
        window.rtItems.SetParent(window.goNormal.Transform);
        window.goGuide = Rule(bottom).Top(135).SceneObject;

        var guide = root.DragGuide();
        // Made last, so it lies over the whole HUD, the guide included, and catches touches while
        // active.
        window.mask = root.Group("Mask").HitArea().SceneObject;
        // For the input, badge, combo, remove-ads button and guide, this list is the only link to
        // the window made here; one left out would be on screen but unknown to it.
        window.LevelDynamicUICompList = [input, badge, window.uiTimeComp, window.uiPointsComp, combo, removeAds, window.levelUICollectItemComp, window.uiToolsCompComp, guide];
    });

    static Image Rule(Transform parent)
    {
        var bubble = parent.Bubble(940, 176, tailUp: true).Named("Rule").PopIn(0.6f);
        bubble.Paragraph("guide_sort", 860, 136, 52).At(0, 4);
        return bubble;
    }
}
