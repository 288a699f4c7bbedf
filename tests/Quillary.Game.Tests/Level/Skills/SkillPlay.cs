/*
 * Names the skill ids and gives the skill tests their shared steps for playing a skill and
 * checking the board. UseSkill starts a skill through the level's LevelSkill and then waits in
 * WaitForSkill until the UseSkill state has come and gone and the board has settled.
 * AssertBoardIsSound belongs after that wait, because it compares the goods with their slots at
 * rest.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Headless;

namespace Quillary.Tests.Level.Skills;

/// <summary>The rows of the skill table, and what the tests of the skills share.</summary>
static class SkillPlay
{
    public const int Wand = 1;
    public const int Hammer = 2;
    public const int Shuffle = 3;
    public const int ReviveShuffle = 4;
    public const int Freeze = 5;
    public const int BigHammer = 6;
    public const int AddTime = 7;
    public const int DoublePoints = 8;
    public const int Bob = 13;
    public const int Peter = 14;

    extension(Player game)
    {
        public string[] AllLayers => [.. Enumerable.Range(0, game.Board.Containers.Count).Select(game.Layers)];

        public void StartSkill(int skill) => game.Level.LevelSkill.UseInnerSkills([skill]);

        public void UseSkill(int skill)
        {
            game.StartSkill(skill);
            game.WaitForSkill();
        }

        public void WaitForSkill()
        {
            // The state must be seen to begin first: on a level that is still idle, the second
            // wait alone would pass at once, before the skill had started.
            game.WaitUntil(() => game.Level.CurState == GameLevel.State.UseSkill, limit: 2);
            game.WaitUntil(() => game.Level.CurState != GameLevel.State.UseSkill, limit: 6);
            game.WaitForBoard();
        }

        /// <summary>The board can still be cleared, and shows what it holds and nothing else.</summary>
        public void AssertBoardIsSound()
        {
            var board = game.Board;
            var layers = board.Containers.SelectMany(shelf => shelf.Groups).ToList();
            Assert.Equal(board.Items.OrderBy(good => good.Eid), layers.SelectMany(layer => layer.Items).OrderBy(good => good.Eid));
            Assert.All(board.Items.CountByKind().Values, count => Assert.Equal(0, count % 3));
            Assert.All(layers, layer => Assert.True(layer.IsAllFilled()));
            // An empty front is accepted only where it is the shelf's single group; otherwise it
            // would stand before layers that should have moved up.
            Assert.All(board.Containers, shelf => Assert.True(shelf.GroupCount == 1 || !shelf.Groups[0].IsEmpty()));
            Assert.Empty(World.FindAll<ContainerItemBase>().Except(board.Items));
            Assert.All(board.GetCurGroupItems(), good =>
            {
                Assert.True(good.viewNode.icon.SceneObject.ActiveInHierarchy);
                Assert.True(Vector3.Distance(good.Slot!.Anchor.Position, good.Transform.Position) < 0.001f);
                Assert.InRange(good.viewNode.icon.SortingOrder, 1000, 1010);
            });
        }
    }
}
