/*
 * Buffers host input until the frame's input phase. The public methods just enqueue; Deliver,
 * registered by the static constructor, drains events into Pointer and Keyboard and then runs
 * PointerRouter. Events behind a button change or key press stay queued for a later frame, so
 * polling code can't miss a quick click.
 */
namespace Quillary.Engine.Input;

/// <summary>Where a host puts what the player did. A frame takes events up to and including one press, release or key.</summary>
public static class InputQueue
{
    enum Kind { Move, Down, Up, Wheel, Key, KeyUp, Text }

    readonly record struct Event(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");

    static readonly Queue<Event> events = [];

    static InputQueue() => EngineLoop.On(FramePhase.Input, Deliver);

    public static void PointerMoved(Vector2 screenPoint) => events.Enqueue(new(Kind.Move, screenPoint));

    public static void PointerPressed(Vector2 screenPoint) => events.Enqueue(new(Kind.Down, screenPoint));

    public static void PointerReleased(Vector2 screenPoint) => events.Enqueue(new(Kind.Up, screenPoint));

    public static void WheelTurned(float notches) => events.Enqueue(new(Kind.Wheel, Notches: notches));

    public static void KeyPressed(Key key) => events.Enqueue(new(Kind.Key, Key: key));

    public static void KeyReleased(Key key) => events.Enqueue(new(Kind.KeyUp, Key: key));

    public static void TextTyped(string text) => events.Enqueue(new(Kind.Text, Text: text));

    static void Deliver()
    {
        var (positionBefore, wasDown) = (Pointer.Position, Pointer.IsDown);
        Pointer.Wheel = 0;
        Key? key = null;
        // Text typed after a click waits for the next frame, and so reaches the focus which that
        // click set. Likewise a key's release arrives at least one frame after its press.
        while (key is null && Pointer.IsDown == wasDown && events.TryDequeue(out var next))
        {
            if (next.Kind is Kind.Move or Kind.Down or Kind.Up) Pointer.Position = next.Position;
            if (next.Kind is Kind.Down or Kind.Up) Pointer.IsDown = next.Kind == Kind.Down;
            if (next.Kind == Kind.Key) key = next.Key;
            if (next.Kind == Kind.KeyUp) Keyboard.Release(next.Key);
            if (next.Kind == Kind.Text) Keyboard.Focus?.OnText(next.Text);
            Pointer.Wheel += next.Notches;
        }
        (Pointer.WentDown, Pointer.WentUp) = (Pointer.IsDown && !wasDown, wasDown && !Pointer.IsDown);
        // Moves within a frame add up, but a press reports none, so the jump to the pressed point
        // doesn't count as movement.
        Pointer.Delta = Pointer.WentDown ? Vector2.Zero : Pointer.Position - positionBefore;
        PointerRouter.Route();
        // Keys go last, once handlers have seen the moves queued before them.
        if (key is { } pressed) Keyboard.Press(pressed);
    }
}
