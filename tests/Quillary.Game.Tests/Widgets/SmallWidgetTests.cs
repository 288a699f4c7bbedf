/*
 * Checks small widgets whose behaviour depends on time passing or on being shown and hidden. A
 * test starts a headless player, builds the widget bare or opens its window, and then moves the
 * game on by seconds or frames before it looks at the result.
 */
using Quillary.Game.Rewards.Bubbles;
using Quillary.Game.Utilities;
using Quillary.Game.Widgets;
using Quillary.Headless;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Widgets;

public class SmallWidgetTests
{
    [Fact]
    public void A_count_down_rests_while_hidden_catches_up_when_shown_and_falls_silent_at_its_end()
    {
        using var game = Player.Start();
        var reports = new List<double>();
        var agent = new SceneObject().AddComponent(new CountDownAgent { m_actionPreSecond = left => reports.Add(left.TotalSeconds) });
        agent.SetEndTime(DataHelper.GetTime().AddSeconds(12));

        agent.SceneObject.SetActive(false);
        game.Wait(10);
        agent.SceneObject.SetActive(true);
        // SetEndTime reports the 12 seconds at once and showing the object reports the 2 that are
        // left, while the ten hidden seconds add nothing. Rounding absorbs fractions of a second.
        Assert.Equal([12, 2], reports.Select(seconds => Math.Round(seconds)));

        game.Wait(6);
        // The end comes about 2 seconds into these 6, so the rest of the wait would reveal a
        // repeated final report.
        Assert.Single(reports, seconds => seconds <= 0);
    }

    [Fact]
    public void A_bar_fills_by_its_share_and_is_empty_without_a_total()
    {
        using var game = Player.Start();
        var bar = new SceneObject().CountBar(500);

        // 12 of 30 gives 0.4, a total of 0 gives an empty bar, and 45 of 30 reaches 1.5 times the
        // background, since the share is not capped.
        foreach (var (value, total, share) in new[] { (12, 30, 0.4f), (0, 0, 0), (45, 30, 1.5f) })
        {
            bar.SetProgress(new(value, total));
            game.Step();
            Assert.Equal(share, bar.barRectTrans!.Width / bar.bgRectTrans!.Width, precision: 3);
            Assert.Equal($"{value}/{total}", bar.Caption().Text);
        }
    }

    [Theory]
    [InlineData(true, 0.3)]
    [InlineData(true, 3)]
    [InlineData(false, 0.3)]
    [InlineData(false, 3)]
    public void A_floating_label_completes_once_even_when_cut_short(bool longRise, double hiddenAfter)
    {
        using var game = Player.Start();
        var label = new SceneObject().AddComponent<FadeInOutAni>();
        label.canvasGroup = label.With<CanvasGroup>();
        var completions = 0;

        if (longRise) label.PlayAni(() => completions++);
        else label.PlayAni(Vector3.Zero, () => completions++);
        // After 0.3 seconds the label is cut short, and hiding it must complete it at once. After
        // 3 it has already completed, and hiding it must not do so again.
        game.Wait(hiddenAfter);
        label.SceneObject.SetActive(false);
        Assert.Equal(1, completions);

        game.Wait(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_list_item_is_recorded_once_its_centre_is_in_view()
    {
        using var game = Player.Start();
        var viewport = new SceneObject().Node("Viewport", 400, 400);
        // The viewport reaches 200 up from its middle, so the item's centre lies exactly on the
        // edge, which does not count yet; 199 does.
        var item = viewport.Node<SeenItem>(400, 100).At(0, 200);
        item.SetData("offer", viewport);

        game.Step(2);
        Assert.Empty(item.Seen);

        item.At(0, 199);
        game.Step(3);
        Assert.Equal(["offer"], item.Seen);
    }

    [Fact]
    public void Tips_show_one_after_another_and_their_window_then_closes()
    {
        using var game = Player.Start();
        // One character over the limit of 150, so this tip is cut and given three dots.
        var tooLong = new string('a', 151);

        Window_Tips.ShowView("First");
        Window_Tips.ShowView(tooLong);
        var window = game.WaitFor<Window_Tips>();
        game.Wait(0.3);
        Assert.Equal(["First"], Texts());

        game.Wait(0.5);
        Assert.Equal(["First", tooLong[..150] + "..."], Texts());

        game.Wait(3.5);
        Assert.False(window.IsShown);

        IEnumerable<string> Texts() => window.GetComponentsInChildren<Label>().Select(label => label.Text);
    }

    sealed class SeenItem : ListItemShowChecker
    {
        /// <summary>
        /// A list rather than a set, so that an id recorded twice would show up in the comparison.
        /// </summary>
        public List<string> Seen { get; } = [];

        public override bool GetIdIsShown(string id) => Seen.Contains(id);

        public override bool AddShownId(string id)
        {
            Seen.Add(id);
            return true;
        }
    }
}
