using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>
/// Does one random thing after another to the game. It aims at controls and goods far more often than chance would,
/// and now and then plays well, so that it also sees what lies behind a win.
/// </summary>
sealed class Monkey
{
    const int Remembered = 60;

    static readonly string[] phrases = ["a", "Ann Lee", "   ", "<b>{0}</b>", "\"\\", "名前🙂", new('W', 300)];

    readonly Player player;
    readonly HeadlessHost host;
    readonly Random random;
    readonly Queue<string> lately = [];
    readonly (int OnBoard, int Elsewhere, Action Do)[] habits;
    bool isHolding;

    public Monkey(Player player, Random random)
    {
        (this.player, host, this.random) = (player, player.Host, random);
        UIManager.Instance.onWindowShowImmediate += window => Remember($"+{window.GetType().Name}");
        UIManager.Instance.onWindowHideImmediate += window => Remember($"-{window.GetType().Name}");
        habits =
        [
            (80, 450, ClickControl), (20, 120, DoubleClickControl), (20, 120, ClickTwoControls),
            (20, 70, ClickAnywhere), (10, 20, DoubleClickAnywhere), (20, 50, DragAnywhere),
            (350, 30, DragGood), (40, 5, ClickGood), (300, 0, MoveWell), (8, 0, PlayOn),
            (25, 25, Hold), (20, 70, Escape), (10, 15, Minimise), (6, 12, SetClock),
            (3, 15, TurnWheel), (0, 15, Type), (5, 10, Stall), (3, 1, WalkAway),
        ];
    }

    public int Actions { get; private set; }

    /// <summary>What it did last, [what it aimed at], and the windows that came (+) and went (-).</summary>
    public string Story
    {
        get
        {
            lock (lately) return $"action {Actions}: {string.Join(' ', lately)}";
        }
    }

    public void Act()
    {
        var isOnBoard = Hands.CanTouchBoard;
        var roll = random.Next(habits.Sum(habit => isOnBoard ? habit.OnBoard : habit.Elsewhere));
        var action = Array.Find(habits, habit => (roll -= isOnBoard ? habit.OnBoard : habit.Elsewhere) < 0).Do;

        Actions++;
        Remember(action.Method.Name);
        action();

        // Mostly too soon for the last thing to have ended.
        host.Step(random.Next(10) switch { < 3 => 0, < 8 => random.Next(8), _ => random.Next(40) });
        Hands.RestoreWindow();
    }

    public void LetGo()
    {
        if (isHolding) host.Release();
        isHolding = false;
    }

    void Remember(string happening)
    {
        lock (lately)
        {
            lately.Enqueue(happening);
            if (lately.Count > Remembered) lately.Dequeue();
        }
    }

    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    Vector2 ControlPoint()
    {
        if (Hands.GuidedPoint is { } guided && random.Next(4) == 0) return guided;

        // Or it would spend most of its time at home, where most of the controls are.
        var favourite = random.Next(6) == 0 ? Hands.AnyControl(random, "Play") ?? Hands.AnyControl(random, "play") : null;
        if ((favourite ?? Hands.AnyControl(random)) is not { } control) return AnyPoint();
        Remember($"[{control.Name}]");
        return HeadlessHost.ScreenPointOf(control);
    }

    Vector2 SlotPoint(bool filled)
    {
        var slots = (LevelControl.Instance.Level?.Entities?.Containers ?? [])
            .SelectMany(shelf => shelf.GetCurrentGroup()?.Slots ?? Enumerable.Empty<ContainerGroupSlot>())
            .Where(slot => slot.IsEmptyInShow() != filled && slot.Anchor.IsAlive())
            .ToList();
        return slots.Count > 0 && Camera.Main != null ? Player.PointOf(slots[random.Next(slots.Count)]) : AnyPoint();
    }

    void Click(Vector2 point, int times = 1)
    {
        LetGo();
        for (var i = 0; i < times; i++)
        {
            if (i > 0) host.Step(random.Next(6));
            host.Click(point);
        }
    }

    void Drag(Vector2 from, Vector2 to)
    {
        LetGo();
        host.Drag(from, to, frames: random.Next(1, 7));
    }

    void ClickControl() => Click(ControlPoint());

    void DoubleClickControl() => Click(ControlPoint(), times: 2);

    /// <summary>The second is aimed at before the first has had its effect.</summary>
    void ClickTwoControls()
    {
        var (first, second) = (ControlPoint(), ControlPoint());
        Click(first);
        Click(second);
    }

    void ClickAnywhere() => Click(AnyPoint());

    void DoubleClickAnywhere() => Click(AnyPoint(), times: 2);

    void ClickGood() => Click(SlotPoint(filled: true), times: random.Next(1, 3));

    /// <summary>It may end outside the window.</summary>
    void DragAnywhere() => Drag(AnyPoint(), AnyPoint() * 1.4f - Screen.Size * 0.2f);

    void DragGood() => Drag(SlotPoint(filled: true), random.Next(8) == 0 ? AnyPoint() : SlotPoint(filled: random.Next(6) == 0));

    void MoveWell() => PlayWell(turns: 1);

    void PlayOn() => PlayWell(turns: 300);

    void PlayWell(int turns)
    {
        LetGo();
        if (Hands.CanTouchBoard) new Bot(player).Play(stopWhen: () => turns-- == 0 || !Hands.CanTouchBoard);
    }

    /// <summary>Keeps the button down through whatever comes next.</summary>
    void Hold()
    {
        LetGo();
        var isGood = Hands.CanTouchBoard && random.Next(4) > 0;
        host.Press(isGood ? SlotPoint(filled: true) : ControlPoint());
        if (isGood) host.MoveTo(SlotPoint(filled: false));
        isHolding = true;
    }

    void Escape() => player.PressBack();

    /// <summary>A minimised window still gets a few frames a second.</summary>
    void Minimise()
    {
        EngineLoop.SetPaused(true);
        host.Step(random.Next(30), seconds: 0.1f);
        host.Clock.Advance(AnyTime());
        EngineLoop.SetPaused(false);
    }

    void SetClock() => host.Clock.ShiftDate(random.Next(3) == 0 ? -AnyTime() : AnyTime());

    /// <summary>From a second to some weeks, each order of magnitude as likely as the next.</summary>
    TimeSpan AnyTime() => TimeSpan.FromSeconds(Math.Pow(10, random.NextDouble() * 6.5));

    void TurnWheel() => host.TurnWheel(AnyPoint(), random.Next(-5, 6));

    void Type()
    {
        host.Type(phrases[random.Next(phrases.Length)]);
        host.PressKey(random.GetItems([Key.Enter, Key.Backspace, Key.Left, Key.Delete], 1)[0]);
    }

    void Stall() => host.Step(seconds: random.NextSingle() * 3);

    /// <summary>Often for long enough that a level's time runs out.</summary>
    void WalkAway() => host.Step(random.Next(2000), seconds: 0.25f);
}
