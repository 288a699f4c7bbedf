using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Player;

namespace Quillary.Headless;

// Shelves are counted in board order and slots from the left, both from 0.
public sealed partial class Player
{
    public GameLevel Level => LevelControl.Instance.Level ?? throw new InvalidOperationException("No level is running.");

    public LevelEntities Board => Level.Entities;

    /// <inheritdoc cref="TestLevel.Of"/>
    public static Player InLevel(params string[] shelves) => InLevel(TestLevel.Of(shelves));

    /// <summary>Starts the game, enters the level and waits until it takes the first move.</summary>
    public static Player InLevel(TestLevel level, PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = Before(level, options, beforeLaunch);
        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        player.WaitUntil(() => LevelControl.Instance.Level?.CanTouch() == true);
        return player;
    }

    /// <summary>Starts the game at home, with the level as the next to play.</summary>
    public static Player Before(TestLevel level, PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = Launch(options, beforeLaunch);
        player.WaitUntil(() => CAppStateCtrl.Instance.LoadDataFinished);
        level.Install();
        SkipToolGuides();
        UserData.Instance.SetLevel(TestLevel.Id);
        player.WaitForStartUp();
        return player;
    }

    /// <summary>Where on the screen the middle of a good in that slot is.</summary>
    public static Vector2 PointOf(ContainerGroupSlot slot) => Camera.Main!.WorldToScreen(slot.Anchor.Position + new Vector3(0, 0.8f, 0));

    public Vector2 PointOf(int shelf, int slot) => PointOf(Board.Containers[shelf].Groups[0].Slots[slot]);

    /// <summary>A shelf's front layer, such as "AA.".</summary>
    public string Shelf(int shelf) => TextOf(Board.Containers[shelf].Groups[0]);

    /// <summary>All of a shelf's layers, such as "AA. / BCB".</summary>
    public string Layers(int shelf) => string.Join(" / ", Board.Containers[shelf].Groups.Select(TextOf));

    /// <summary>Drags a good, and returns as it is let go: it has yet to land.</summary>
    public void Drag((int shelf, int slot) from, (int shelf, int slot) to) => Host.Drag(PointOf(from.shelf, from.slot), PointOf(to.shelf, to.slot));

    /// <summary>Drags a good, and waits until the board has come to rest.</summary>
    public void Move((int shelf, int slot) from, (int shelf, int slot) to)
    {
        Drag(from, to);
        WaitForBoard();
    }

    public void WaitForBoard() => WaitUntil(() =>
        Board.Containers.TrueForAll(shelf => shelf.IsIdle()) && Board.Items.TrueForAll(good => good.CurState == ContainerItemBase.State.Idle));

    static string TextOf(ContainerGroup layer) => string.Concat(layer.Slots.Select(slot => TestLevel.LetterOf(slot.ContainerItemBase?.ID ?? 0)));
}
