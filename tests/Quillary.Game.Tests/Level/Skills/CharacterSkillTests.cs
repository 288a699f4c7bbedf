/*
 * Plays the character skills on small boards written as text: each string is a shelf, slashes part
 * its layers from front to back, and a dot is an empty slot. Dragging the third p or b onto the
 * first shelf completes the triple that sets off the skill. The layers are compared only after
 * WaitForSkill.
 */
using Quillary.Game.Level;
using Quillary.Headless;

namespace Quillary.Tests.Level.Skills;

public sealed class CharacterSkillTests
{
    [Fact]
    public void Peter_empties_the_shelf_of_median_depth_and_makes_up_its_triples_from_the_others()
    {
        using var game = Player.InLevel("pp.", "p..", "C.. / C.. / C.. / D..", "AE. / EE.", "AA. / B..", "BB. / AA. / A..", "DD.");
        // The third of the five is shelf 4, holding A, A and B. The missing A comes from shelf 3
        // and the two missing Bs from shelf 5, whose emptied front layer goes.
        game.Drag(from: (1, 0), to: (0, 2));
        game.WaitForSkill();

        // By depth, the shelves that hold something are 6, 3, 4, 5 and 2.
        Assert.Equal(["...", "...", "C.. / C.. / C.. / D..", ".E. / EE.", "...", "AA. / A..", "DD."], game.AllLayers);
        game.AssertBoardIsSound();
    }

    [Fact]
    public void Peter_breaks_the_lock_of_the_shelf_he_lands_on()
    {
        using var game = Player.InLevel("pp.", "p..", "AB.", "AA. / BC.", "BC. / CD. / DD.");
        // The depths of shelves 2, 3 and 4 are 1, 2 and 3, so the median, where Peter lands, is
        // the locked shelf.
        game.Board.CreateBarrier(game.Board.Containers[3], id: 9, hp: 9);
        game.Drag(from: (1, 0), to: (0, 2));
        game.WaitForSkill();

        Assert.Equal(["...", "...", "...", "...", ".D. / DD."], game.AllLayers);
        Assert.False(game.Board.Containers[3].HaveValidBarrier());
        game.AssertBoardIsSound();
    }

    [Fact]
    public void Bob_turns_every_front_kind_into_the_commonest_and_full_shelves_clear()
    {
        using var game = Player.InLevel("bb.", "b..", "AA. / BD.", "AB. / DD.", "CB. / AA.", "CCA");
        game.Drag(from: (1, 0), to: (0, 2));
        game.WaitForSkill();

        // In front stand four As, three Cs and two Bs, so B and C become A, even the B behind on
        // shelf 2. CCA turns into AAA and clears.
        Assert.Equal(["...", "...", "AA. / AD.", "AA. / DD.", "AA. / AA.", "..."], game.AllLayers);
        Assert.All(game.Board.GetCurGroupItems(), good => Assert.Equal("idle", good.animator!.CurrentState.Name));
        game.AssertBoardIsSound();
    }

    [Theory]
    [InlineData('b')]
    [InlineData('p')]
    public void A_character_as_the_last_triple_takes_its_turn_and_the_level_is_won(char who)
    {
        using var game = Player.InLevel($"{who}{who}.", $"{who}..");
        // With no other goods left Peter's skill reports this error, which must be announced
        // before the drag; Bob's reports none.
        if (who == 'p') game.ExpectError("使用Peter技能错误");
        game.Drag(from: (1, 0), to: (0, 2));
        game.WaitForSkill();
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.Success, limit: 2);
    }
}
