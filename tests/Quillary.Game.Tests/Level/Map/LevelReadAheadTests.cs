using Quillary.Engine.Platform;
using Quillary.Framework.Packages;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Launch;
using Quillary.Game.Level;
using Quillary.Game.Level.Map;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;

namespace Quillary.Tests.Level.Map;

public class LevelReadAheadTests
{
    // What the curtain's wait read for the level being entered; it is let go at the frame of the wait so numbered, if any.
    static LevelReadAhead? seen;
    static int framesSeen, dropAt = -1;
    static readonly Lazy<bool> watching = new(() =>
    {
        EngineLoop.On(FramePhase.Update, static () =>
        {
            if (!GameLauncher_HotFix.IsFinished || LevelControl.InstanceNotAutoCreate is not { } control) return;
            if (control.ReadAhead is not { } ahead) return;
            if (seen != ahead) (seen, framesSeen) = (ahead, 0);
            if (++framesSeen == dropAt) ahead.LetGo();
        });
        return true;
    });

    static bool IsCached(string path, string package) =>
        ResourceManager.Instance.GetFromCache<EngineObject>(new ResourceVertifyInfo(path, package), AutoRef: false) is not null;

    static string Pool() => string.Join('\n', LevelControl.Instance.ObjPoolTemplateRoot.Children.ToArray().Select(template => template.SceneObject.Name).Distinct().Order());

    [Fact]
    public async Task What_the_curtains_wait_reads_is_what_the_load_takes_and_holds_and_it_saves_the_load_frames()
    {
        _ = watching.Value;
        (seen, dropAt) = (null, -1);
        using var game = Player.InLevel(3);
        var ahead = seen;

        Assert.NotNull(ahead);
        Assert.Equal(game.Level.ID, ahead.LevelId);
        Assert.True(ahead.IsLetGo);
        Assert.Null(LevelControl.Instance.ReadAhead);

        // The layout parsed ahead is the level's own, and every asset read ahead is still held once the read ahead has
        // let go of it: the load took each one.
        Assert.True(ahead.Layout.IsCompletedSuccessfully);
        Assert.Same(await ahead.Layout, game.Level.Map.MapData);
        Assert.Empty(ahead.Held);
        var read = ReadAt(game, game.Level.ID);
        Assert.NotEmpty(read);
        Assert.All(read, asset => Assert.True(IsCached(asset.Path, asset.Package), $"{asset.Path} was read ahead but the load let it go"));

        // A deal of the level over the running one reads nothing ahead, and makes the same templates.
        var pool = Pool();
        game.Deal(3, seed: 7);
        Assert.Null(seen is { IsLetGo: false } ? seen : LevelControl.Instance.ReadAhead);
        Assert.Equal(pool, Pool());
    }

    [Fact]
    public async Task A_read_ahead_let_go_leaves_the_assets_as_it_found_them_and_the_level_enters_the_same()
    {
        _ = watching.Value;
        using var game = Player.InLevel(3);
        var (id, pool) = (game.Level.ID, Pool());
        game.QuitLevelByItsButtons();

        var read = ReadAt(game, id);
        var before = read.Where(asset => IsCached(asset.Path, asset.Package)).ToList();
        var ahead = LevelReadAhead.Begin(id)!;
        game.WaitUntil(() => ahead.Reads.IsCompleted);
        Assert.Equal(read, ahead.Held);
        ahead.LetGo();
        ahead.LetGo();

        Assert.Equal(before, read.Where(asset => IsCached(asset.Path, asset.Package)));
        Assert.Empty(ahead.Held);

        // Entered again, the level reads ahead anew and is made of the same templates; and so it is where that read
        // ahead is let go in the middle of the curtain's wait, its reads under way.
        foreach (var drop in (bool[])[false, true])
        {
            (seen, dropAt) = (null, drop ? 10 : -1);
            game.EnterLevel(3);
            Assert.NotNull(seen);
            Assert.NotSame(ahead, seen);
            Assert.Equal(pool, Pool());
            if (drop) Assert.NotSame(await seen.Layout, game.Level.Map.MapData);
            game.QuitLevelByItsButtons();
        }
    }

    [Fact]
    public void Reads_that_end_after_the_read_ahead_was_let_go_are_let_go_as_they_come()
    {
        using var game = Player.InLevel(3);
        var id = game.Level.ID;
        game.QuitLevelByItsButtons();
        var read = ReadAt(game, id);
        var before = read.Where(asset => IsCached(asset.Path, asset.Package)).ToList();

        // Let go before its first read has begun, and again in the middle of them.
        foreach (var frames in (int[])[0, 5])
        {
            var ahead = LevelReadAhead.Begin(id)!;
            game.Step(frames);
            ahead.LetGo();
            game.WaitUntil(() => ahead.Reads.IsCompleted && ahead.Layout.IsCompleted);
            game.Step(2);
            Assert.Empty(ahead.Held);
            Assert.Equal(before, read.Where(asset => IsCached(asset.Path, asset.Package)));
        }
    }

    [Fact]
    public void Each_kind_of_level_reads_ahead_the_window_that_it_plays_in()
    {
        using var game = Player.InLevel(3);
        GameLevel[] levels = [new GameLevel(), new GameLevelActivityOrder(), new GameLevelColorWar()];
        LevelType[] kinds = [LevelType.Main, LevelType.ActivityOrder, LevelType.ActivityColorWar];

        Assert.Equal(levels.Select(level => level.MainWindowType), kinds.Select(LevelFactory.MainWindowTypeOf));
        Assert.Null(LevelReadAhead.Begin(-12345));
    }

    /// <summary>All that a read ahead of the level reads, read to its end at home.</summary>
    static List<(string Path, string Package)> ReadAt(Player game, int levelId)
    {
        var ahead = LevelReadAhead.Begin(levelId)!;
        game.WaitUntil(() => ahead.Reads.IsCompleted);
        List<(string, string)> read = [.. ahead.Held];
        ahead.LetGo();
        return read;
    }
}
