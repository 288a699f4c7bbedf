namespace Quillary.Engine.Input;

/// <summary>Key presses go to the focused receiver; while there is none, they are the game's.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static Key? pressed;
    static int pressedInFrame;

    public static event Action<Key>? KeyPressed;

    /// <summary>Gets every key press, and the game none, while it is set: for a screen of the platform that lies over the game.</summary>
    public static Action<Key>? Interceptor { get; set; }

    public static ITextReceiver? Focus
    {
        get;
        set
        {
            var before = field;
            field = value;
            if (before != value) before?.OnFocusLost();
        }
    }

    public static bool AnyWentDown => pressed is not null && pressedInFrame == FrameTime.Count;

    public static bool WentDown(Key key) => AnyWentDown && pressed == key;

    public static bool IsHeld(Key key) => held.Contains(key);

    internal static void Release(Key key) => held.Remove(key);

    internal static void Press(Key key)
    {
        if (Interceptor is not null)
        {
            Interceptor(key);
            return;
        }

        if (Focus is not null)
        {
            Focus.OnKey(key);
            return;
        }
        (pressed, pressedInFrame) = (key, FrameTime.Count);
        held.Add(key);
        KeyPressed?.Invoke(key);
    }
}
