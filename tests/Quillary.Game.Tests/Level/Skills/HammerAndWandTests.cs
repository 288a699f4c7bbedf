using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Level.Skills.SkillPlay;

namespace Quillary.Tests.Level.Skills;

public sealed class HammerAndWandTests
{
    [Theory]
    // The commonest front kind; a back good of an early shelf goes before a front good of a late one.
    [InlineData(Hammer, "AB. / AC.|AC. / BB.|AAC|A..", ".B. / .C.|.C. / BB.|AAC|A..")]
    // A is commoner, but fills a front layer alone.
    [InlineData(Hammer, "A / A|AAB|AAB|C.. / BCC", "A / A|AA.|AA.|C.. / .CC")]
    // Of kinds as common, the first met.
    [InlineData(Hammer, "BA.|AB.|AB.", ".A.|A..|A..")]
    // More kinds asked for than the front layers show.
    [InlineData(BigHammer, "AB. / CC.|AB. / C..|AB.", "CC.|C..|...")]
    // B's two front goods and one from behind join the commoner A.
    [InlineData(Wand, "AA. / BC.|AB. / CC.|B.. / BBB", "AA. / AC.|AA. / CC.|A.. / BBB")]
    // Goods on one-slot shelves do not count towards the lead.
    [InlineData(Wand, "B|B|B..|AA. / A..", "A|A|A..|AA. / A..")]
    // Only the three commonest kinds change, and whole triples need no filling.
    [InlineData(Wand, "AB.|AB.|AB.|AC.|CC.|D.. / DDA|p.. / ppA", "AA.|AA.|AA.|AA.|AA.|D.. / DDA|p.. / ppA")]
    public void The_tool_picks_its_goods_by_rank(int skill, string before, string after)
    {
        using var game = Player.InLevel(before.Split('|'));
        game.UseSkill(skill);
        Assert.Equal(after, string.Join('|', game.AllLayers));
        game.AssertBoardIsSound();
    }

    [Fact]
    public void Hammered_goods_leave_the_board_at_once_and_score_at_the_blow()
    {
        using var game = Player.InLevel(new TestLevel());
        var clears = EventLog.Of<GameEventArgs.LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems);
        var goods = game.Board.Items.Count;

        game.StartSkill(BigHammer);
        game.Wait(1.2);
        Assert.Equal((goods - 9, 0), (game.Board.Items.Count, clears.Count));

        game.WaitForSkill();
        Assert.Equal([3, 3, 3], clears.Select(clear => clear.RemoveItems.Count));
        Assert.Equal(3, game.Level.LevelInfo.ComboCount);
    }

    [Theory]
    [InlineData(Hammer, "AA.|A..")]
    [InlineData(Wand, "AAB|ABB|...")]
    public void A_tool_that_clears_the_last_goods_wins_the_level(int skill, string shelves)
    {
        using var game = Player.InLevel(shelves.Split('|'));
        game.StartSkill(skill);
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.Success, limit: 5);
    }

    [Theory]
    [InlineData(Hammer, "使用锤子道具出现问题")]
    [InlineData(Wand, "魔法棒技能出问题")]
    public void A_tool_with_nothing_to_work_on_still_ends(int skill, string error)
    {
        using var game = Player.InLevel("pp. / AA.", "p.. / A..");
        game.ExpectError(error);
        game.UseSkill(skill);
        Assert.Equal(["pp. / AA.", "p.. / A.."], game.AllLayers);
        Assert.Equal(GameLevel.State.Idle, game.Level.CurState);
    }

    [Fact]
    public void The_second_level_dealt_over_the_first_keeps_whole_triples_through_its_guided_hammer()
    {
        using var game = Player.InSecondLevelDealtFromTheFirstsWin();
        game.AssertBoardIsSound();
        var goods = game.Board.Items.Count;

        game.Wait(1);
        var hammer = LevelMainWindow.Instance()!.uiToolsCompComp.itemHammer;
        game.Click(StaticTool.WorldToScreen(StaticTool.GetUicCamera(), hammer.Transform.Position));
        game.Wait(0.1);
        game.WaitForLevel();
        Assert.Equal(goods - 3, game.Board.Items.Count);
        game.AssertBoardIsSound();
        game.WinLevel();
    }
}
