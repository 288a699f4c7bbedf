namespace Quillary.Engine.Input;

/// <summary>The keys that mean something to the game.</summary>
public enum Key
{
    Escape, Enter, Backspace, Delete, Left, Right, Home, End, Space,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

    /// <summary>The developer's keys, which open the debug panel.</summary>
    F1, Backquote,
}
