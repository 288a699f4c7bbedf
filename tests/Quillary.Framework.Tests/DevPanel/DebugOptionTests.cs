/*
 * Checks how attributed properties and methods become the options of a debug panel, with the
 * nested Shop class as the container. One test groups all of Shop's options into pages; the others
 * fetch one option by its label, act on it through Write, Nudge, Press or Show, and then look at
 * the Shop instance. Options work on the live object, so a test must keep the instance it read
 * them from.
 */
using System.ComponentModel;
using Quillary.Framework.DevPanel;

namespace Quillary.Tests.DevPanel;

public class DebugOptionTests
{
    [Fact]
    public void A_container_becomes_pages_in_the_order_it_names_them_each_sorted_by_priority()
    {
        var pages = DebugOption.Pages([new Shop()]);

        Assert.Equal(["Till", "Shelves"], pages.Select(page => page.Category));
        // Open and Name share priority 2 and appear in the order Shop declares them. Name has a
        // setter and becomes a Line, while the getter-only Note becomes a Text. NotAnOption has no
        // attributes and must not appear.
        Assert.Equal([("Coins", DebugOptionKind.Integer), ("Open", DebugOptionKind.Toggle), ("Name", DebugOptionKind.Line), ("Note", DebugOptionKind.Text)],
            pages[0].Options.Select(option => (option.Label, option.Kind)));
        Assert.Equal([("Restock", DebugOptionKind.Button), ("Price", DebugOptionKind.Number)], pages[1].Options.Select(option => (option.Label, option.Kind)));
    }

    /// <summary>
    /// With a range of 1 to 99, 120 ends at 99, -3 at 1, and 2.6 is rounded to 3. Text that is not
    /// a number makes Write return false and leaves the starting 5.
    /// </summary>
    [Theory]
    [InlineData("7", true, 7)]
    [InlineData("120", true, 99)]
    [InlineData("-3", true, 1)]
    [InlineData("2.6", true, 3)]
    [InlineData("lots", false, 5)]
    public void Typed_numbers_are_brought_into_their_range_and_other_text_changes_nothing(string typed, bool taken, int coins)
    {
        var shop = new Shop { Coins = 5 };
        var option = Option(shop, "Coins");

        Assert.Equal(taken, option.Write(typed));
        Assert.Equal(coins, shop.Coins);
    }

    [Fact]
    public void Minus_and_plus_move_by_the_step_and_stop_at_the_ends()
    {
        var shop = new Shop { Coins = 98 };
        var (coins, price) = (Option(shop, "Coins"), Option(shop, "Price"));

        // 98 + 1 reaches the upper end, so the second nudge must leave 99. Price has a step but no
        // range: 1 - 0.25 = 0.75.
        coins.Nudge(1);
        coins.Nudge(1);
        price.Nudge(-1);

        Assert.Equal((99, 0.75f), (shop.Coins, shop.Price));
        Assert.Equal("0.75", price.Show());
    }

    [Fact]
    public void A_getter_or_a_button_that_throws_is_logged_and_the_panel_goes_on()
    {
        using var host = new HeadlessHost();
        var shop = new Shop { Broken = true };

        Assert.Equal("", Option(shop, "Note").Show());
        Option(shop, "Restock").Press();

        Assert.Contains(host.Errors, error => error.Message.Contains("no stock"));
        Assert.True(Option(shop, "Open").Write(true));
        Assert.True(shop.Open);
    }

    /// <summary>
    /// Single makes a missing or doubled label fail the test here rather than at a later assertion.
    /// </summary>
    static DebugOption Option(object container, string label) => DebugOption.Read(container).Single(option => option.Label == label);

    sealed class Shop
    {
        public bool Broken { get; init; }

        [Category("Till"), DisplayName("Coins"), Sort(1), NumberRange(1, 99), Increment(1)]
        public int Coins { get; set; }

        [Category("Shelves"), DisplayName("Restock"), Sort(1)]
        public void Restock()
        {
            if (Broken) throw new InvalidOperationException("no stock");
        }

        [Category("Till"), DisplayName("Note"), Sort(9)]
        public string Note => Broken ? throw new InvalidOperationException("no note") : "closed at noon";

        [Category("Till"), DisplayName("Open"), Sort(2)]
        public bool Open { get; set; }

        [Category("Shelves"), DisplayName("Price"), Sort(2), Increment(0.25)]
        public float Price { get; set; } = 1;

        [Category("Till"), DisplayName("Name"), Sort(2)]
        public string Name { get; set; } = "";

        public int NotAnOption { get; set; }
    }
}
