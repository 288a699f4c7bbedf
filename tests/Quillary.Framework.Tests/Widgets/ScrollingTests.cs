/*
 * Exercises ReuseScrollRect, a list that shows many entries with a few recycled rows, by drags,
 * wheel turns and direct jumps. List builds the view, its content and a row template, calls Init
 * and then fills it; the template has to be registered before Init. Rows are 100 long and the view
 * is normally 500, so expected positions can be worked out from entry numbers. Each Row keeps the
 * number it was last refreshed with, and Shown collects these to tell which entries are on
 * display.
 */
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class ScrollingTests : IDisposable
{
    static readonly Vector2 middle = new(540, 960);

    readonly UIStage stage = new();

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The view is 200 long and touching its edge counts. At 100 it spans 100 to 300, so row 0,
    /// ending at 100, and row 3, starting at 300, are included; at 101 row 0 drops out.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 2)]
    [InlineData(100, 0, 3)]
    [InlineData(101, 1, 3)]
    [InlineData(99_950, 999, 1001)]
    public void The_rows_are_those_that_touch_the_view(float scroll, int first, int last)
    {
        var list = List(2000, viewLength: 200);
        list.Content.AnchoredPosition = new(0, scroll);
        Host.Step();

        Assert.Equal(Enumerable.Range(first, last - first + 1), Shown(list));
        Assert.All(list.ShowItems, row => Assert.Equal(-100 * row.m_data!.Index, row.Transform.AnchoredPosition.Y));
    }

    [Fact]
    public void Ten_thousand_entries_scroll_by_drag_and_wheel_on_a_handful_of_rows()
    {
        var list = List(10_000);
        Host.Drag(middle, middle + new Vector2(0, 800));
        // Lets the inertia die down, so that the wheel starts from a list at rest and its distance
        // can be checked exactly.
        Host.Wait(4);
        var afterDrag = Shown(list)[0];
        Host.TurnWheel(middle, -10);
        Host.Wait(1);

        Assert.True(afterDrag >= 7);
        Assert.Equal(afterDrag + 16, Shown(list)[0]);
        // Five rows fill the view; the small surplus shows that rows are reused rather than
        // created for each of the ten thousand entries.
        Assert.InRange(list.Content.ChildCount, 6, 9);
    }

    [Fact]
    public void A_list_scrolled_to_its_end_shows_a_shorter_refill_at_once()
    {
        var list = List(100);
        // Leaves the content far beyond the end of the three entries that follow. They are shorter
        // than the view, so the refill has to bring the position back to zero without waiting for
        // a frame.
        list.ScrollToValueImmediately(99);
        Fill(list, 3);

        Assert.Equal([0, 1, 2], Shown(list));
        Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);
    }

    /// <summary>
    /// Entry 20 has its centre at 2050, and half the view is 250, hence 1800. A horizontal list
    /// moves its content left, so the sign is reversed.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1800)]
    [InlineData(false, -1800, 0)]
    public void Scrolling_to_an_entry_centres_it_and_to_a_missing_one_does_nothing(bool vertical, float x, float y)
    {
        var list = List(40, vertical: vertical);
        var arrivals = 0;
        list.ScrollToIndex(20, 0.3f, () => arrivals++);
        // Entries end at 39. A jump to 40 must neither call back, which would add 10, nor stop the
        // scroll already running.
        list.ScrollToIndex(40, 0.3f, () => arrivals += 10);
        Host.Wait(0.4);

        Assert.Equal((1, new Vector2(x, y)), (arrivals, list.Content.AnchoredPosition));
        Assert.Contains(20, Shown(list));
    }

    [Fact]
    public void A_jump_asked_of_an_unmeasured_list_happens_after_it_is_next_enabled()
    {
        var list = List(40, viewLength: 0);
        list.SceneObject.SetActive(false);
        // The view has no length yet, so the position cannot be worked out and the request has to
        // be kept.
        list.ScrollToValueImmediately(20.5f);
        list.Transform.Height = 500;
        list.SceneObject.SetActive(true);
        Host.Step(2);
        // A fraction moves by part of a row: 20.5 × 100 + 50 − 250 = 1850.
        Assert.Equal(1850, list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_locked_row_outlives_scrolling_but_not_a_full_refresh()
    {
        var list = List(40);
        var row = list.LockItem(0);
        list.ScrollToValueImmediately(30);
        Host.Step(2);
        Assert.Contains(row, list.ShowItems);

        list.Refresh(RefreshMode.Max);
        // The full refresh has released the row. With the list standing at entry 30, entry 0 has
        // no row on display, so there is nothing to lock.
        Assert.Null(list.LockItem(0));
    }

    [Fact]
    public void A_list_in_a_pager_keeps_the_upward_drags_and_hands_on_the_sideways_ones()
    {
        var pager = stage.Box(new MyScrollRect { Vertical = false, Horizontal = true, Inertia = false }, 600, 600);
        pager.Content = stage.Node(3000, 600, parent: pager);
        var list = List(40);
        (list.OpenAutoSendScrollEvent, list.Inertia) = (true, false);
        list.Transform.SetParent(pager.Content);

        Host.Drag(middle, middle + new Vector2(10, 200));
        var scrolled = list.Content.AnchoredPosition.Y;
        Assert.True(scrolled > 100 && pager.Content.AnchoredPosition.X == 0);
        Host.Drag(middle, middle + new Vector2(-200, 40));
        Assert.True(list.Content.AnchoredPosition.Y == scrolled && pager.Content.AnchoredPosition.X < -100);
    }

    [Fact]
    public void A_short_drag_is_announced_but_held_back_and_a_pull_past_the_top_calls_the_listener()
    {
        var list = List(40);
        var (drags, pulls) = (0, 0);
        list.OpenMinDisLimit = true;
        list.onDragBegin += _ => drags++;
        list.SceneObject.AddComponent<ScrollRectListener>().ScrollOnTopConfig = new() { enable = true, height = 50, triggerHandler = () => pulls++ };

        Host.Drag(middle, middle + new Vector2(0, 29));
        // The 29 pixel drag is reported to the listener, but the content must not move at all.
        Assert.Equal((1, 0, 0f), (drags, pulls, list.Content.AnchoredPosition.Y));
        // Pulls the content down from the top, far beyond the configured height of 50, and the
        // handler runs once.
        Host.Drag(middle, middle - new Vector2(0, 400));
        Assert.Equal(1, pulls);
    }

    /// <summary>
    /// Sorted because recycled rows need not be in entry order.
    /// </summary>
    static int[] Shown(ReuseScrollRect list) => [.. list.ShowItems.Cast<Row>().Select(row => row.Number).Order()];

    static void Fill(ReuseScrollRect list, int count)
    {
        list.ClearAll();
        for (var i = 0; i < count; i++) list.AppendItem("Row", i);
        list.Refresh();
    }

    ReuseScrollRect List(int count, float viewLength = 500, bool vertical = true)
    {
        var list = stage.Box(new ReuseScrollRect { Vertical = vertical, Horizontal = !vertical }, 500, viewLength);
        var content = list.Content = stage.Node(500, 500, parent: list);
        // Anchoring and pivoting at the starting edge makes position zero the start of the list,
        // so the scroll offset can be read directly from the position.
        content.AnchorMin = content.AnchorMax = content.Pivot = (vertical ? Alignment.Top : Alignment.Left).Fraction();
        list.m_pairList = [new("Row", stage.Node(100, 100, parent: list).SceneObject.AddComponent(new Row { length = 100 }))];
        list.Init();
        Fill(list, count);
        return list;
    }

    sealed class Row : ReuseScrollRectItem
    {
        public int Number { get; private set; }

        /// <summary>
        /// The number comes from the entry's data, not the index, so it proves that the right data
        /// reached the row.
        /// </summary>
        protected override void OnRefresh(int index, object? data) => Number = (int)data!;
    }
}
