/*
 * Works out the slot widths that NavigateWindow and NavigateItem lay themselves out with.
 * NavigateWindow calls Init at the start of its own OnInit; until then sizes and count are zero.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Home.Navigation;

/// <summary>The geometry of the bottom bar: one wide slot for the current page, and equal narrow ones for the rest.</summary>
public static class NavigateSetting
{
    public const float totalRectAnimationTime = 0.25f;
    public const float selectedWidthRatio = 1.934f;

    public static bool DebugModle { get; set; }

    public static Vector2 canvasSize { get; private set; }

    public static int navigateItemCount { get; private set; }

    public static float normalWidth { get; private set; }

    public static float selectedWidth { get; private set; }

    public static void Init()
    {
        canvasSize = UIManager.Instance.GetCanvasSize();
        navigateItemCount = Enum.GetValues<NavigateType>().Length;
        // The wide slot counts as 1.934 narrow ones, so the slots fill the canvas exactly. A width
        // of 1080 with five pages gives 1080 / 5.934 = 182 and a wide slot of 352, and 4 * 182 +
        // 352 = 1080.
        normalWidth = canvasSize.X / (selectedWidthRatio + navigateItemCount - 1);
        selectedWidth = selectedWidthRatio * normalWidth;
        Log($"canvas {canvasSize}, {navigateItemCount} slots, normal {normalWidth}, selected {selectedWidth}");
    }

    public static void Log(string text)
    {
        if (DebugModle) Engine.Platform.Log.Info("-----> Navigate : " + text);
    }
}
