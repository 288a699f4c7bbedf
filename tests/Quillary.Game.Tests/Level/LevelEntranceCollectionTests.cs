using Quillary.Engine.Rendering;
using Quillary.Engine.Scenes;
using Quillary.Game.Level;
using Quillary.Headless;
using SkiaSharp;

namespace Quillary.Tests.Level;

public class LevelEntranceCollectionTests
{
    [Fact]
    public void Play_begins_with_what_the_level_keeps_among_the_old_objects_and_the_young_generation_emptied_after_the_board()
    {
        using var game = Player.Start(new() { Level = 2 });

        // For each frame of the entrance: the level's state, the collections so far of more than the youngest generation,
        // and what the game's thread has allocated so far.
        var frames = new List<(GameLevel.State? State, int Older, long Allocated)>();
        game.Host.RunFrame = seconds =>
        {
            EngineLoop.Step(seconds);
            frames.Add((LevelControl.Instance.Level?.CurState, GC.CollectionCount(1), GC.GetAllocatedBytesForCurrentThread()));
        };
        game.EnterLevel(2);
        game.WaitUntil(() => game.Level.CanTouch());

        // What the level keeps is old: the level, its goods on the board, the level's window and the pool's templates.
        var level = game.Level;
        object[] kept = [level, level.ObjPool, .. game.Board.Items.Take(10), LevelControl.Instance.LevelMainWindow!];
        Assert.All(kept, thing => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(thing)));

        // Twice collected once the board stood, and little allocated since: play has its young generation's whole budget.
        var built = frames.FindIndex(frame => frame.State >= GameLevel.State.Start);
        Assert.True(built > 0, "the board was never built");
        Assert.True(frames[^1].Older - frames[built - 1].Older >= 2, "the heap was not collected after the board was built");
        var lastCollected = frames.FindIndex(frame => frame.Older == frames[^1].Older);
        Assert.InRange(frames[^1].Allocated - frames[lastCollected].Allocated, 0, 1 << 20);
    }

    [Fact]
    public void The_next_level_dealt_from_a_win_over_the_same_level_also_begins_play_with_its_goods_among_the_old_objects()
    {
        // Collected once its warm-up has drawn its last. The warm-up draws after the screen's drawing, which a headless
        // game does not do of itself, and takes its share of each frame by the machine's clock, so that a loaded machine
        // needs more frames: the frames are drawn until it ends, and the collection must then follow within a few.
        using var game = Player.InSecondLevelDealtFromTheFirstsWin();
        using var window = SKSurface.Create(new SKImageInfo(108, 192));
        game.Host.RunFrame = seconds =>
        {
            EngineLoop.Step(seconds);
            SceneRenderer.Render(window.Canvas, SKRect.Create(108, 192));
        };
        game.WaitUntil(() => !DrawWarmUp.IsBusy, limit: 120);
        game.WaitUntil(() => game.Board.Items.All(good => GC.GetGeneration(good) == GC.MaxGeneration), limit: 0.2);
    }
}
