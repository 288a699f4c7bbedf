using Quillary.Game.Activities.Orders;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Map;
using Quillary.Game.Tables.Levels;

namespace Quillary.Headless;

/// <summary>
/// Plays the running level by pointer, without tools. It knows what a person would: the front layers, the grey layers
/// behind them, and what it has seen go by on a conveyor.
/// </summary>
public sealed class Bot(Player player)
{
    const int Triple = 3;
    const double Glance = 0.1;

    /// <summary>How long it tries without clearing anything: time enough for a slow conveyor to go round twice.</summary>
    const double PatienceSeconds = 90;

    readonly GameLevel level = player.Level;
    readonly HashSet<ContainerBase> seen = [];
    ContainerBase? digging;

    public enum Outcome
    {
        Won,
        OutOfTime,
        OutOfSpace,

        /// <summary>The opponent of a duel took the player's last hit point.</summary>
        Beaten,

        /// <summary>The level goes on, but the bot sees no way forward.</summary>
        Stuck,

        /// <summary>It was told to stop, or a window has paused the level.</summary>
        Interrupted,
    }

    /// <summary>The least time from the start of one move to the start of the next.</summary>
    public double SecondsPerMove { get; init; }

    public int Moves { get; private set; }

    LevelEntities Board => level.Entities;

    List<ContainerBase> Open => Board.Containers.FindAll(shelf => seen.Contains(shelf) && !shelf.HaveBarrier());

    /// <summary>Plays until the level ends, or until <paramref name="stopWhen"/> holds between two moves.</summary>
    public Outcome Play(Func<bool>? stopWhen = null)
    {
        var (progress, progressAt) = ((Goods: int.MaxValue, Points: 0), FrameTime.Now);
        while (stopWhen?.Invoke() != true)
        {
            player.WaitUntil(IsAtRest, what: "the board to come to rest");
            if (!level.CanTouch()) return Verdict();

            // An order level stocks up again what it clears, so its points tell of progress as well as its goods.
            var now = (Board.Items.Count, level.LevelInfo.Points);
            if (now != progress) (progress, progressAt) = (now, FrameTime.Now);
            if (FrameTime.Now - progressAt > PatienceSeconds) return Outcome.Stuck;

            seen.UnionWith(Board.Containers.Where(IsInView));
            var began = FrameTime.Now;
            if (Collect() || Move()) player.Wait(SecondsPerMove - (FrameTime.Now - began));
            else if (IsWorthWaiting()) player.Wait(Glance);
            else return Outcome.Stuck;
        }

        return Outcome.Interrupted;
    }

    static List<ContainerItemBase> Front(ContainerBase shelf) => [.. shelf.GetCurrentGroup()?.Items ?? []];

    static IEnumerable<ContainerGroupSlot> Gaps(ContainerBase shelf) =>
        shelf.CanPutDragItems() ? shelf.GetCurrentGroup()!.Slots.Where(slot => slot.IsEmptyInShow()) : [];

    /// <summary>Each kind of which three are at the front, with each shelf that could take them; the fewest moves first.</summary>
    static IEnumerable<(int Kind, ContainerBase Shelf)> Gatherings(List<ContainerBase> shelves) =>
        from kind in shelves.SelectMany(Front).CountBy(good => good.ID)
        where kind.Value >= Triple
        from shelf in shelves
        where shelf.CanPutDragItems() && shelf.Config().Capacity == Triple
        let alike = Front(shelf).Count(good => good.ID == kind.Key)
        let others = Front(shelf).Count - alike
        orderby others - alike, shelf.IsInConveyor(), shelf.GroupCount descending
        select (kind.Key, shelf);

    bool IsAtRest() => level.CurState switch
    {
        GameLevel.State.WaitToPlayerOperate or GameLevel.State.Idle =>
            Board.Containers.TrueForAll(shelf => shelf.IsIdle()) && Board.Items.TrueForAll(good => good.CurState == ContainerItemBase.State.Idle),
        GameLevel.State.Success or GameLevel.State.Fail or GameLevel.State.Pause or GameLevel.State.End => true,
        _ => false,
    };

    Outcome Verdict() => level.CanGameWin() ? Outcome.Won : level.CanGameFail() switch
    {
        GameLevel.GameFailReason.OutOfTime => Outcome.OutOfTime,
        GameLevel.GameFailReason.OutOfSpace => Outcome.OutOfSpace,
        GameLevel.GameFailReason.Hp => Outcome.Beaten,
        _ => Outcome.Interrupted,
    };

    /// <summary>
    /// The win may be about to be noticed, or in a duel the last ball to land; a conveyor may bring something, or a lock
    /// may be falling off.
    /// </summary>
    bool IsWorthWaiting() => level.CanGameWin() || Board.Items.Count == 0 || Board.Containers.Exists(shelf => shelf.IsInConveyor() || shelf.Barrier is { IsDead: true });

    /// <summary>On an order level, a kind that an open order asks for comes first, as it would for a person.</summary>
    bool IsOrdered(int kind) => level is GameLevelActivityOrder orders && orders.Orders.Exists(order => order.ItemId == kind);

    bool IsInView(ContainerBase shelf)
    {
        var free = BoardFrame.FreeArea(level.Map.MapData.camSize);
        var grips = Rect.Around(shelf.Bounds.Center, shelf.Bounds.Size - new Vector2(0.8f, 1.2f));
        return free.Contains(grips.Min) && free.Contains(grips.Max);
    }

    bool Collect()
    {
        if (Open.Where(IsInView).SelectMany(Front).FirstOrDefault(good => good.ItemType == ContainerItemType.Collect) is not { } collectible) return false;
        player.Click(Player.PointOf(collectible.Slot!));
        return true;
    }

    bool Move()
    {
        var open = Open;
        var inView = open.FindAll(IsInView);
        if (Gatherings(inView).OrderByDescending(plan => IsOrdered(plan.Kind)).Any(plan => Gather(plan.Kind, plan.Shelf, inView))) return true;

        // A triple that is partly out of sight is worth waiting for: digging would only use up room.
        var (kind, shelf) = Gatherings(open).FirstOrDefault(plan => !plan.Shelf.IsInConveyor());
        return shelf != null && inView.Count < open.Count ? Gather(kind, shelf, inView) : Dig(inView, open);
    }

    /// <summary>One move toward three of the kind on the shelf: something else out if there is room for it, or one more in.</summary>
    bool Gather(int kind, ContainerBase target, List<ContainerBase> shelves)
    {
        var elsewhere = shelves.FindAll(shelf => shelf != target);
        var front = Front(target);

        // The last good stays until one has come in, or the next layer would move up into the room just made.
        if (front.Count > 1 && front.Find(good => good.ID != kind) is { } other && PutAway(other, elsewhere)) return true;

        var wanted = elsewhere.SelectMany(Front).Where(good => good.ID == kind).MaxBy(good => RoomMadeByTaking(good.Container!));
        if (wanted == null || Gaps(target).FirstOrDefault() is not { } gap) return false;
        var isLastGap = Gaps(target).Count() == 1 && front.Exists(good => good.ID != kind);
        return !(isLastGap && RoomMadeByTaking(wanted.Container!) <= 0) && Drag(wanted, gap);

        static int RoomMadeByTaking(ContainerBase shelf) =>
            !shelf.CanPutDragItems() ? 0 : Front(shelf).Count > 1 || shelf.GroupCount == 1 ? 1 : 1 - shelf.GetGroup(1)!.Items.Count();
    }

    /// <summary>One move toward emptying a front layer, to bring forward the one behind it.</summary>
    bool Dig(List<ContainerBase> inView, List<ContainerBase> open)
    {
        var known = open.SelectMany(Front).Select(good => good.ID).ToList();
        var room = inView.Sum(shelf => Gaps(shelf).Count());
        var target = inView.Where(CanEmpty).OrderByDescending(shelf => shelf == digging).ThenByDescending(Promise).FirstOrDefault();
        if (target == null) return false;

        var goods = Front(target);
        digging = goods.Count > 1 ? target : null;
        return PutAway(goods[0], inView.FindAll(shelf => shelf != target));

        bool CanEmpty(ContainerBase shelf) => shelf.GroupCount > 1 && Front(shelf).Count <= room - Gaps(shelf).Count() && Behind(shelf).Count < room;

        // What is behind a fixed shelf's good cannot be seen.
        static List<int> Behind(ContainerBase shelf) => shelf.CanPutDragItems() ? [.. shelf.GetGroup(1)!.Items.Select(good => good.ID)] : [-1];

        int Promise(ContainerBase shelf) => -Front(shelf).Count - Behind(shelf).Count
            + Behind(shelf).CountBy(id => id).Sum(kind => (kind.Value + known.Count(id => id == kind.Key)) switch { >= Triple => 20, 2 => 2, _ => 0 });
    }

    /// <summary>Puts a good with its own kind if it can, and otherwise where it buries the least.</summary>
    bool PutAway(ContainerItemBase good, List<ContainerBase> shelves)
    {
        var place = shelves
            .OrderByDescending(shelf => Front(shelf).Count(other => other.ID == good.ID))
            .ThenBy(shelf => shelf.IsInConveyor())
            .ThenBy(shelf => shelf.GroupCount > 1)
            .ThenByDescending(shelf => Front(shelf).Count)
            .SelectMany(Gaps)
            .FirstOrDefault();
        return place != null && Drag(good, place);
    }

    bool Drag(ContainerItemBase good, ContainerGroupSlot place)
    {
        // The place is looked at again on the way, since it may be riding a conveyor.
        var from = Player.PointOf(good.Slot!);
        player.Host.Press(from);
        player.Host.MoveTo(Vector2.Lerp(from, Player.PointOf(place), 0.5f));
        player.Host.MoveTo(Player.PointOf(place));
        player.Host.Release();
        Moves++;
        return true;
    }
}
