using Quillary.Headless;

namespace Quillary.Tests.Level;

public class ShippedLevelTests
{
    public static TheoryData<int> FirstLevels => [.. Enumerable.Range(1, 13)];

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void The_first_levels_can_be_won_by_pointer_without_tools(int number)
    {
        using var game = Player.InLevel(number);
        Assert.Equal(Bot.Outcome.Won, new Bot(game).Play());
    }
}
