namespace Quillary.Engine.Input;

/// <summary>The keys that mean something to the game.</summary>
public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Home, End }

/// <summary>Takes the keyboard while it has the focus.</summary>
public interface ITextReceiver
{
    void OnText(string typed);

    void OnKey(Key key);

    void OnFocusLost();
}

/// <summary>Key presses go to the focused receiver; while there is none, they are the game's.</summary>
public static class Keyboard
{
    static Key? pressed;
    static int pressedInFrame;

    public static event Action<Key>? KeyPressed;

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

    public static bool WentDown(Key key) => pressed == key && pressedInFrame == FrameTime.Count;

    internal static void Press(Key key)
    {
        if (Focus is not null)
        {
            Focus.OnKey(key);
            return;
        }
        (pressed, pressedInFrame) = (key, FrameTime.Count);
        KeyPressed?.Invoke(key);
    }
}
