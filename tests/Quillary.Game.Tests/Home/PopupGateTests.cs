/*
 * Checks which popups the gate lets through when several are requested, and how long an offered
 * one then rests. The `game` field starts a session before the constructor body replaces the popup
 * table with four rows, on which the expectations rest. Tests queue requests on `Gate`, and
 * `Offered` turns them into the list of windows that really appeared.
 */
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Home.Popups;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Profile;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public sealed class PopupGateTests : IDisposable
{
    readonly Player game = Player.Start(new() { Level = 11 });

    public PopupGateTests() => TestTables.Replace(
        "TbGamePopup",
        """{"id":"Window_Setting","group":10,"priority":5,"levelCD":3}""",
        """{"id":"Window_Language","group":10,"priority":9,"levelCD":3}""",
        """{"id":"Window_AccountInfo","group":30,"priority":1,"levelCD":0}""",
        """{"id":"Window_GetHeart","group":20,"priority":1,"levelCD":0}""");

    static GamePopupManager Gate => GamePopupManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_group_offers_its_winner_and_the_loser_keeps_its_turn()
    {
        Gate.RequestShow<Window_Setting>();
        Gate.RequestShow<Window_AccountInfo>();
        Gate.RequestShow<Window_Language>();
        Gate.RequestShow<Window_GetHeart>();
        // Groups come out from high to low (30, 20, 10), and in group 10 priority 9 beats 5. The
        // empty second call shows that the loser's request is not kept for later.
        Assert.Equal([typeof(Window_AccountInfo), typeof(Window_GetHeart), typeof(Window_Language)], Offered());
        Assert.Empty(Offered());

        // Window_Language is resting after its offer, so Window_Setting wins despite its lower
        // priority: losing started no rest. Window_AccountInfo has a levelCD of 0, so only its
        // checkFun holds it back.
        Gate.RequestShow<Window_Language>();
        Gate.RequestShow<Window_Setting>();
        Gate.RequestShow<Window_AccountInfo>(checkFun: () => false);
        Assert.Equal([typeof(Window_Setting)], Offered());
    }

    [Fact]
    public void An_offered_window_rests_for_its_number_of_levels()
    {
        var offers = new List<int>();
        for (var finished = 10; finished <= 14; finished++)
        {
            Gate.RequestShow<Window_Setting>();
            if (Offered().Count > 0) offers.Add(finished);
            CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, 1);
        }

        // With a levelCD of 3, the offer at 10 finished levels blocks 11 and 12, and the one at 13
        // blocks 14.
        Assert.Equal([10, 13], offers);
    }

    /// <summary>
    /// Hides each window as it appears to make room for the next, so the list is in the order
    /// shown. It ends when a wait passes with no window on the menu.
    /// </summary>
    List<Type> Offered()
    {
        Gate.Show();
        var seen = new List<Type>();
        for (game.Wait(1); PopManager.Instance.GetShowWindow(PopWindowScene.Menu) is BaseWindow window; game.Wait(1))
        {
            seen.Add(window.GetType());
            window.Hide(animate: false);
        }

        return seen;
    }
}
