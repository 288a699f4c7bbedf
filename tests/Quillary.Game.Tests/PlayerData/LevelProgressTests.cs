/*
 * Checks how the current level id moves on after wins, when the level table changes and when the
 * stored id lies beyond the table, and how the chapter follows the count of passed levels. Each
 * test starts a game first and then swaps in a tiny table through TestTables, so the expected ids
 * follow from a few rows. Win and SetLevels do the shared work, and UserData holds the state that
 * the asserts read.
 */
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Tests.PlayerData;

public class LevelProgressTests
{
    static UserData User => UserData.Instance;

    /// <summary>
    /// With main levels 1 and 2, the first win leads to 2 and the second to the first random level,
    /// 501. The third leads to 507 and the fourth wraps to 501. LevelId stays at 2 while the two
    /// finished random levels are counted apart.
    /// </summary>
    [Fact]
    public void After_the_last_main_level_the_random_ones_go_round()
    {
        using var game = Player.Start();
        SetLevels(mainLevels: 2);

        Assert.Equal([2, 501, 507, 501], Win(4));
        Assert.Equal((2, 2), (User.GetLevelData().LevelId, User.GetLevelData().CompletedRandomLevelCount));
    }

    /// <summary>
    /// Two wins use up the old main levels, and each random win then stands for one added level:
    /// none gives 3, two give 5. Three cover 3, 4 and 5, so the player stays among the random
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 5)]
    [InlineData(3, 507)]
    public void Random_levels_won_count_as_main_levels_added_later(int randomWins, int level)
    {
        using var game = Player.Start();
        SetLevels(mainLevels: 2);
        Win(2 + randomWins);
        User.AddChallengeCount();

        SetLevels(mainLevels: 5);
        User.CheckLevelIdUpdate();

        Assert.Equal((level, 0), (User.GetCurrentLevelId(), User.GetLevelData().ChallengeCount));
    }

    [Fact]
    public void A_level_beyond_the_table_falls_back_to_the_last()
    {
        using var game = Player.Start();
        SetLevels(mainLevels: 3);
        User.SetLevel(40);

        User.CheckLevelIdUpdate();

        Assert.Equal(3, User.GetCurrentLevelId());
    }

    [Fact]
    public void The_chapter_follows_the_level_number()
    {
        using var game = Player.Start();
        TestTables.Replace("TbChapter", new[] { 1, 21, 41 }.Select(first =>
            $$"""{"id":{{first}},"InitLevelCount":{{first}},"LevelBg":"","MenuBg":"splash","Bgm":"","ContainerOffset":0}"""));

        // 19 passed levels put the player on number 20, still in the chapter that starts at 1; one
        // more reaches 21, the first of the next.
        CommonCounterManager.Instance.PassLevel(19);
        Assert.Equal(1, User.GetChapterConfig().Id);
        CommonCounterManager.Instance.PassLevel(1);
        Assert.Equal(21, User.GetChapterConfig().Id);
    }

    static List<int> Win(int levels) => [.. Enumerable.Range(0, levels).Select(_ =>
    {
        User.Move2NextLevel();
        return User.GetCurrentLevelId();
    })];

    /// <summary>
    /// Main levels get ids from 1 up and type 0; the random ones, 501 and 507, have type 1 and are
    /// in every table.
    /// </summary>
    static void SetLevels(int mainLevels) =>
        TestTables.Replace("TbLevel", [.. Enumerable.Range(1, mainLevels).Select(id => Level(id, 0)), Level(501, 1), Level(507, 1)]);

    static string Level(int id, int type) => $$"""
        {"id":{{id}},"name":"","Type":{{type}},"LevelAsset":"","FixedConfig":"","Barriers":[],"RemoveGroupNum":1,"ContainerItems":[],
         "FakeNum":0,"InitEmptyNum":0,"InitRemoveGroupNum":0,"FillGroupNum":0,"BingoRate":0,"Difficulty":1,"Time":0,"RewardCoin":0,
         "ReplaceItems":[],"ForbiddenItems":[],"MaxOrderNum":0,"LevelOrderGroup":0}
        """;
}
