/*
 * Answers questions about the current window, the screen and the canvas, mostly by asking
 * UIManager. Safe-area sizes come in screen pixels and pass through ToCanvasUnits, while list
 * paddings scale with the canvas width against the design size.
 */
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Home;

namespace Quillary.Game.Utilities;

public static partial class DataHelper
{
    private const float TopBtnMargin = 55;

    private static readonly Vector2 DesignSize = new(1080, 1920);

    private static float topBtnPos_X;

    public static NavigateType GetCurrentSelectedMenuType() =>
        UIManager.Instance.GetWindow<Window_Menu>()?.GetCurrentWindowType() ?? NavigateType.Shop;

    public static PopWindowScene GetPopWindowScene() =>
        PopManager.Instance.GetAllActivePopWindowSceneArray() is [var first, ..] ? first : PopWindowScene.Menu;

    public static Vector2 GetScreenSize() => UIManager.Instance.ScreenSize;

    public static Vector2 GetUICanvasSize() => UIManager.Instance.GetCanvasActiveSize();

    /// <summary>
    /// A canvas of 1080 by 2400 gives (1, 1.25).
    /// </summary>
    public static Vector2 GetCanvasRatio() => GetUICanvasSize() / DesignSize;

    /// <summary>
    /// Before a UIManager exists, the whole screen counts as safe, and asking does not create one.
    /// </summary>
    public static Rect GetScreenSafeArea() => UIManager.InstanceNotAutoCreate?.ScreenSaveArea ?? new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>The height of the notch, in canvas units.</summary>
    public static float GetSafeAreaHeight_Top()
    {
        var safeArea = GetScreenSafeArea();
        var unsafeHeight = GetScreenSize().Y - safeArea.Height;
        // YMin is the inset at the bottom, so the top gets the rest. Screen height 2400, safe
        // height 2200 and YMin 60 leave 200 - 60 = 140 pixels, or 112 units on a canvas 1920 high.
        return ToCanvasUnits(safeArea.YMin <= unsafeHeight ? unsafeHeight - safeArea.YMin : unsafeHeight);
    }

    public static float GetSaveAreaHeight() => GetSafeAreaHeight_Top();

    public static float GetSafeAreaHeight_Bottom()
    {
        var safeArea = GetScreenSafeArea();
        // In the same example the bottom inset of 60 pixels becomes 48 units. A negative YMin
        // makes the whole unsafe height count as bottom.
        return ToCanvasUnits(safeArea.YMin >= 0 ? safeArea.YMin : GetScreenSize().Y - safeArea.Height);
    }

    /// <summary>The top buttons' offset from their corner. The first call fixes the x part for the whole run.</summary>
    public static Vector2 Get_TopBtn_Distance(bool includeNotch, ListAdaptType type = ListAdaptType.normal)
    {
        // Zero means "not computed yet", so the type passed in later calls has no effect.
        if (topBtnPos_X == 0) topBtnPos_X = Get_Real_ListPadding_LR(type);
        return new(topBtnPos_X, TopBtnMargin + (includeNotch ? GetSafeAreaHeight_Top() : 0));
    }

    public static float Get_Real_ListPadding_LR(ListAdaptType type) =>
        GetCanvasRatio().X * (type == ListAdaptType.pad ? GameConst.orgin_pad_listPadding_LR : GameConst.orgin_normal_listPadding_LR);

    public static float GetListItemScaleX(ListAdaptType type) => GetCanvasRatio().X;

    public static ListAdaptType GetListAdaptType() => ListAdaptType.normal;

    private static float ToCanvasUnits(float pixels) => pixels * GetUICanvasSize().Y / GetScreenSize().Y;
}
