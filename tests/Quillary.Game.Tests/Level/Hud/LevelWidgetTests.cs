/*
 * Tries three widgets of the level's window in a small running level: a streak clock, a collected
 * good that flies to a counter, and a text that sizes itself. The level is created with the test
 * object, before the test body asks for the window's effect layer, and Dispose ends it. xUnit
 * builds a new object for each test, so no widget carries over.
 */
using Quillary.Game.Level.Widgets;
using Quillary.Game.Level.Windows;
using Quillary.Game.Player;
using Quillary.Headless;
using Quillary.Templates.Level.Hud;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Level.Hud;

public sealed class LevelWidgetTests : IDisposable
{
    readonly Player game = Player.InLevel("AA.", "A..");

    static Transform Layer => LevelMainWindow.Instance()!.effectRoot;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sand_clocks_are_reached_up_to_the_streak_and_the_last_one_reached_is_lit()
    {
        EnterLevelSandClock[] clocks = [Layer.SandClock(), Layer.SandClock(), Layer.SandClock()];
        // Each character stands for one clock: a streak of 2 reaches indexes 0 and 1 and lights 1,
        // and a streak of 5 runs past the three clocks and lights the last.
        foreach (var (streak, expected) in new[] { (0, "..."), (2, "o*."), (5, "oo*") })
        {
            UserData.Instance.GetLevelData().WinCount = streak;
            foreach (var (index, clock) in clocks.Index()) clock.Refresh(index);
            game.Step();
            // The running clip is asked first, so a lit clock reads as '*' whether or not its text
            // shows.
            Assert.Equal(expected, string.Concat(clocks.Select(clock =>
                clock.animator.CurrentState.ClipName == "start" ? '*' : clock.selectText.SceneObject.ActiveSelf ? 'o' : '.')));
        }
    }

    [Fact]
    public void A_collected_good_lands_on_the_counter_at_the_size_of_its_icon()
    {
        var counter = Layer.Node("Counter", 60, 60).At(-400, 600);
        var good = Layer.CollectedGood(counter);
        var landings = 0;
        good.SceneObject.SetActive(true);
        good.SetCompleteCallback(() => landings++);
        good.Show(game.Board.Items[0], Vector3.UnitX, counter.Position, default);

        // No landing by 0.6 seconds and one by 0.8 pins the flight's length between the two.
        game.Wait(0.6);
        Assert.Equal(0, landings);
        game.Wait(0.2);
        Assert.Equal(1, landings);
        Assert.Equal(0, Vector3.Distance(counter.Position, good.Transform.Position), 0.01);
        Assert.Equal(counter.WorldRect.Width, good.icon.Transform.WorldRect.Width, 0.01);
    }

    [Fact]
    public void A_text_grows_to_its_limit_and_then_its_font_shrinks()
    {
        var label = Layer.Label("12", 48);
        var sizer = label.With<AutoSizeText>();
        Assert.InRange(label.Transform.Width, 30, 100);
        Assert.Equal(48, label.FittedFontSize, 0.5);

        label.Text = "123456789012";
        sizer.AutoSize();
        // Twelve characters at size 48 would pass the limit, so the width stops at exactly 200 and
        // the font gives way.
        Assert.Equal(200, label.Transform.Width);
        Assert.True(label.FittedFontSize < 40);
    }
}
