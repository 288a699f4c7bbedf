namespace Quillary.Framework.Widgets.Pointers;

/// <summary>The pointer and the keys, for code that polls them each frame.</summary>
public static class CInput
{
    public static CInputType inputType { get; private set; }

    public static Vector3 mousePosition => IsPolled ? Pointer.Position.WithZ() : Vector3.Zero;

    /// <summary>The mouse is not a touch, and there is no other pointer.</summary>
    public static int touchCount => 0;

    public static bool anyKeyDown => IsPolled && Keyboard.AnyWentDown;

    static bool IsPolled => inputType == CInputType.OldInput;

    /// <summary>Switches polling off.</summary>
    public static void Init() => inputType = CInputType.InputSystem;

    public static bool GetMouseButtonDown() => IsPolled && Pointer.WentDown;

    public static bool IsMouseButtonPressing() => IsPolled && Pointer.IsDown;

    public static bool GetMouseButtonUp() => IsPolled && Pointer.WentUp;

    public static float GetAxis_Wheel() => IsPolled ? Pointer.Wheel : 0;

    /// <summary>Answers for Escape and the digits only.</summary>
    public static bool GetKeyDown(Key key) => IsPolled && key is Key.Escape or (>= Key.Digit0 and <= Key.Digit9) && Keyboard.WentDown(key);

    /// <summary>Answers for Escape and the letters only.</summary>
    public static bool GetKey(Key key) => IsPolled && key is Key.Escape or (>= Key.A and <= Key.Z) && Keyboard.IsHeld(key);

    public static bool IsTouchOnUI() => Pointer.IsOverUI;
}
