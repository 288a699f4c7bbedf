/*
 * Has a Bot play chosen levels through to a win, and checks that a deal follows from the level
 * number and the seed alone.
 */
using Quillary.Headless;

namespace Quillary.Tests.Level;

// "./dev levels" plays them all.
public class ShippedLevelTests
{
    public static TheoryData<int> LevelsThatBringSomethingNew => [1, 2, 3, 7, 12, 14, 17, 22, 26, 31, 36, 201];

    [Theory]
    [MemberData(nameof(LevelsThatBringSomethingNew))]
    public void A_level_can_be_won_by_pointer_without_tools(int number)
    {
        using var game = Player.InLevel(number);
        Assert.Equal(Bot.Outcome.Won, new Bot(game).Play());
    }

    [Fact]
    public void A_seed_gives_the_same_deal_whatever_was_played_before()
    {
        using var game = Player.InLevel(2);
        var first = BoardOf(23, seed: 5);
        // Another level, another seed and a win come between the two like deals, so any random
        // state carried over would change the second.
        BoardOf(201, seed: 1);
        game.WinLevel();

        Assert.Equal(first, BoardOf(23, seed: 5));
        Assert.NotEqual(first, BoardOf(23, seed: 6));

        string BoardOf(int number, int seed)
        {
            game.Deal(number, seed);
            // Writes one line of layers for each shelf, so that comparing strings compares whole
            // boards.
            return string.Join('\n', Enumerable.Range(0, game.Board.Containers.Count).Select(game.Layers));
        }
    }
}
