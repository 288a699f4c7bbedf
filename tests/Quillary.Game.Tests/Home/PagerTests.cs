/*
 * Moving between the main pages is tested by swipes, bar taps, reopening and the back key. Nearly
 * every step ends in AssertRestsOn, which lets the movement settle and then checks that the page,
 * the raised tab and the bar's marker all agree. Drags are given in screen points and frames, so
 * the same distance can be a quick swipe or a slow drag.
 */
using System.Numerics;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Pager;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public class PagerTests
{
    [Fact]
    public void A_swipe_turns_one_page_and_any_other_drag_settles_on_the_nearest()
    {
        using var game = Player.Start(new() { Level = 2 });
        AssertRestsOn(game, NavigateType.Home);

        (float X, float Y, int Frames, NavigateType Ends)[] drags =
        [
            (-120, 0, 8, NavigateType.League),
            (-120, 0, 8, NavigateType.Achievement),
            (-120, 0, 8, NavigateType.Achievement),
            (430, 0, 40, NavigateType.Achievement),
            (650, 0, 40, NavigateType.League),
            (120, 300, 8, NavigateType.League),
            (45, 0, 8, NavigateType.League),
            (120, 0, 8, NavigateType.Home),
        ];
        // Each drag starts from the page where the last one ended. Quick moves of 120 turn one
        // page, and do nothing at the last one. Slow drags go by distance: 430 falls back to
        // Achievement, 650 passes on to League. A mostly vertical move or one of only 45 leaves
        // the page as it is.
        foreach (var (x, y, frames, ends) in drags)
        {
            // Starts on the side away from the movement, so that even the longest drag, from 200
            // to 850, stays on the screen.
            var from = new Vector2(x > 0 ? 200 : 900, 1000);
            game.Host.Drag(from, from + new Vector2(x, y), frames);
            AssertRestsOn(game, ends);
        }
    }

    [Fact]
    public void A_swipe_that_begins_on_the_play_button_turns_the_page_and_starts_no_level()
    {
        using var game = Player.Start(new() { Level = 2 });
        var from = HeadlessHost.ScreenPointOf(Player.Named("Play").Single());
        game.Host.Drag(from, from + new Vector2(150, 0));
        game.Wait(2);
        // Resting on a main page also shows that the release over the button was not taken as a
        // click that enters a level.
        AssertRestsOn(game, NavigateType.Rank);
    }

    [Fact]
    public void A_stalled_frame_does_not_spoil_a_swipe()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.Host.Press(new(900, 1000));
        game.Host.MoveTo(new(850, 1000));
        // One long frame falls in the middle of the gesture. The finger still covers 200 points to
        // the left, and that must count as a swipe despite the delay.
        game.Host.Step(seconds: 0.3f);
        game.Host.MoveTo(new(700, 1000));
        game.Host.Release();
        AssertRestsOn(game, NavigateType.League);
    }

    [Fact]
    public void The_bar_turns_pages_even_when_tapped_in_mid_move()
    {
        using var game = Player.Start(new() { Level = 2 });
        var changes = EventLog.Of<MenuChangeParameters>(GameEventType.MenuWindowChanged);
        game.Click("HomeTab");
        AssertRestsOn(game, NavigateType.Home);
        // Tapping the tab of the page already shown must not report a page change.
        Assert.Empty(changes);
        // The raised tab is wider, so the slots beside it stand 267 away and plain neighbours 182
        // apart. With the shop raised at -364, the next centre is -97 and the rest follow at 85,
        // 267 and 449.
        Assert.Equal([-449, -267, 0, 267, 449], SlotCentres(game));

        game.Click("ShopTab");
        AssertRestsOn(game, NavigateType.Shop);
        Assert.Equal([-364, -97, 85, 267, 449], SlotCentres(game));

        game.Click("AchievementTab");
        // A tenth of a second is too short for the turn to finish, so each further tap lands in
        // mid move and the last one must win.
        game.Wait(0.1);
        game.Click("ShopTab");
        game.Wait(0.1);
        game.Click("LeagueTab");
        AssertRestsOn(game, NavigateType.League);
    }

    [Fact]
    public void Shown_again_the_screen_opens_on_the_page_that_is_asked_for()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.Click("AchievementTab");
        // Hidden while still turning, so that neither the unfinished move nor its target may
        // survive into the next showing.
        game.Wait(0.2);
        UIManager.Instance.HideWindow<Window_Menu>();
        Assert.Null(World.Find<NavigateWindow>());

        UIManager.Instance.ShowWindow<Window_Menu>(new UIWindowContextData("", NavigateType.Rank));
        AssertRestsOn(game, NavigateType.Rank);
    }

    [Fact]
    public void The_first_back_press_saves_however_early_and_only_a_prompt_second_one_leaves()
    {
        using var game = Player.Launch(new() { Level = 2 });
        game.WaitUntil(() => World.Find<Window_Menu>() is { IsShown: true, IsLock: false });
        // Makes sure that the press below really comes within the first two seconds of game time.
        Assert.InRange(FrameTime.Now, 0, 2);
        var (saves, minimised) = (0, 0);
        App.MinimiseRequested += () => minimised++;
        AppEventManager.RegistEvent(AppEventType.RequestExitGame, _ => saves++);

        game.PressBack();
        game.WaitFor<Window_CommonTipView>();
        Assert.Equal((1, 0), (saves, minimised));

        game.Wait(2.5);
        game.PressBack();
        game.Wait(2);
        game.PressBack();
        game.Step(3);
        // After 2.5 s the second press counts as a first one again and saves, making two saves.
        // The third follows it by 2 s, which is prompt enough to minimise, and does not save
        // again.
        Assert.Equal((2, 1), (saves, minimised));
    }

    static int[] SlotCentres(Player game) =>
        [.. game.WaitFor<NavigateWindow>().navigateItems.Select(item => (int)MathF.Round(item.rect_front.AnchoredPosition.X))];

    [Theory]
    [InlineData("ShopTab")]
    [InlineData("AchievementTab")]
    public void A_locked_page_s_note_stands_clear_of_the_navigation_bar_and_of_its_own_raised_tab(string tab)
    {
        // A new player who leaves the first level finds both pages still locked.
        using var game = Player.Start();
        game.QuitLevelByItsButtons();
        game.Click(tab);
        game.Wait(2);
        var page = Assert.Single(World.FindAll<BaseMenuWindow>());
        var words = LockPanel(page).GetComponentsInChildren<Label>().Where(label => label.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(words);
        var bar = game.WaitFor<NavigateWindow>();
        var covering = bar.GetComponentsInChildren<Graphic>().Where(graphic => graphic.IsActiveAndEnabled).ToList();
        // Proves that the raised tab is among the graphics compared, since the overlap check would
        // otherwise pass without it.
        Assert.Contains(covering, graphic => graphic.Transform == bar.rect_selectedObj);
        Assert.All(words, label => Assert.DoesNotContain(covering, graphic => graphic.Transform.WorldRect.Overlaps(label.Transform.WorldRect)));
    }

    static SceneObject LockPanel(BaseMenuWindow page) => page switch
    {
        Quillary.Game.Meta.Shop.Meun_Shop shop => shop.lockPanel,
        Quillary.Game.Meta.Achievements.Menu_Achievement awards => awards.lockPanel,
        _ => throw new ArgumentException(page.GetType().Name),
    };

    /// <summary>
    /// Only one page may be left after the wait, so neighbours shown during a turn must be gone by
    /// then. Callers need no wait of their own.
    /// </summary>
    static void AssertRestsOn(Player game, NavigateType type)
    {
        game.Wait(1);
        var page = Assert.Single(World.FindAll<BaseMenuWindow>());
        Assert.Equal(type, page.GetMainMenuItemType());
        Assert.Equal(Screen.Width / 2f, HeadlessHost.ScreenPointOf(page).X, tolerance: 0.1);

        var bar = game.WaitFor<NavigateWindow>();
        // Any animator state other than Normal counts as raised, and exactly one tab may be in
        // such a state.
        var raised = Assert.Single(bar.navigateItems, item => item.animator!.CurrentState.Name != "Normal");
        Assert.Equal(type, raised.curType);
        Assert.Equal(raised.rect_front.AnchoredPosition.X, bar.rect_selectedObj.AnchoredPosition.X, tolerance: 0.1);
    }
}
