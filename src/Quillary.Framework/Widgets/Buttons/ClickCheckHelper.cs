using Quillary.Framework.Widgets.Pointers;

namespace Quillary.Framework.Widgets.Buttons;

/// <summary>The one click cool-down that all buttons share. It runs on real time, so also while the game is paused.</summary>
public static class ClickCheckHelper
{
    public const float globalClickCD = 0.5f;

    static float lastGlobalClickTime;

    /// <summary>Accepts a click, and restarts the cool-down, unless the last accepted one is less than cd seconds old.</summary>
    public static bool CheckAndSetClickGolalCD(float cd = globalClickCD)
    {
        if (FrameTime.UnscaledNow - lastGlobalClickTime < cd) return false;
        lastGlobalClickTime = FrameTime.UnscaledNow;
        return true;
    }

    public static bool CheckCanClick(bool checkFinger = true, bool checkCD = true) =>
        (!checkFinger || CheckFingerCount()) && (!checkCD || CheckAndSetClickGolalCD());

    public static bool CheckFingerCount() => CInput.touchCount < 2;
}
