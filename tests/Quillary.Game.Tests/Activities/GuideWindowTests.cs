/*
 * Checks on five rules pages that the panels come in one after another and then stay whole. The
 * theory runs once for each name in Pages; Open shows the window that belongs to the name, and
 * Panels reads its panels through the shared GuideWindow base.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Meta.BattlePass;
using Quillary.Headless;

namespace Quillary.Tests.Activities;

public class GuideWindowTests
{
    public static TheoryData<string> Pages => ["boat race", "rush", "colour war", "orders", "battle pass"];

    /// <summary>
    /// A name without a case of its own opens the battle pass page, so a page added to Pages needs
    /// a case here too, or the test would check the wrong window.
    /// </summary>
    static GuideWindow? Open(string page)
    {
        switch (page)
        {
            case "boat race": ActivityBoatGuideWindow.ShowView(); return UIManager.Instance.GetWindow<ActivityBoatGuideWindow>();
            case "rush": Window_ActivityRushGuide.ShowView(); return UIManager.Instance.GetWindow<Window_ActivityRushGuide>();
            case "colour war": Window_ActivityColorWarGuide.ShowView(); return UIManager.Instance.GetWindow<Window_ActivityColorWarGuide>();
            case "orders": Window_ActivityOrderGuide.ShowView(); return UIManager.Instance.GetWindow<Window_ActivityOrderGuide>();
            default: Window_BattlePassTip.ShowView(); return UIManager.Instance.GetWindow<Window_BattlePassTip>();
        }
    }

    /// <summary>
    /// Evaluated lazily: each pass over the result reads the panels as they are then, and ToList
    /// keeps one moment.
    /// </summary>
    static IEnumerable<(bool Shown, float Alpha, float Scale)> Panels(GuideWindow page) =>
        Enumerable.Range(0, page.animContent.ChildCount).Select(index => page.animContent.GetChild(index)).Select(panel =>
            (panel.SceneObject.ActiveInHierarchy, panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha, panel.LocalScale.X));

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_panels_come_in_turn_and_once_settled_stay_whole(string page)
    {
        using var game = Player.Start(new() { StartTime = PlayerOptions.DefaultStartTime.AddDays(1) });
        game.Wait(1);
        var rules = Open(page)!;
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        game.Wait(0.2);
        Assert.True(rules.IsAnimating);
        var coming = Panels(rules).ToList();
        Assert.True(coming[0].Alpha > coming[^1].Alpha, $"{coming[0].Alpha} then {coming[^1].Alpha}");

        game.WaitUntil(() => !rules.IsAnimating, limit: 3);
        // Ten looks 0.05 seconds apart cover half a second, enough to catch a panel that fades or
        // shrinks again after settling.
        for (var frame = 0; frame < 10; frame++)
        {
            game.Wait(0.05);
            Assert.All(Panels(rules), panel => Assert.Equal((true, 1f, 1f), panel));
        }

        Assert.True(rules.IsShown);
    }
}
