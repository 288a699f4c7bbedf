using Quillary.Framework.Widgets.Pointers;

namespace Quillary.Game.Home.Pager;

// Turning the pages by hand: a quick swipe goes to the neighbour, any other drag settles on the nearest page.
public sealed partial class MenuScrollRectCtrl
{
    /// <summary>The longest drag, in seconds, that is a swipe.</summary>
    public const float GestureCheckTime = 0.25f;

    /// <summary>The shortest swipe, in canvas units.</summary>
    public const float GestureMinDis = 50;

    const float LongestFairFrame = 0.04f;

    float dragBeginTime;
    Vector2 dragBeginCanvasPos;
    Vector2 recordV2;

    public bool PlayerDrag { get; set; }

    static Vector2 ToCanvas(Vector2 screenPoint) => StaticTool.ScreenToCanvas(screenPoint, StaticTool.GetUicCamera());

    void TakeOverDrags()
    {
        sr_scrollRect.AllowPlayerTouch = false;
        sr_scrollRect.onDragBegin += OnDragBegin;
        sr_scrollRect.onDraging += pointer => recordV2 = pointer.Position;
        sr_scrollRect.onDragEnd += OnDragEnd;

        eventListener = UIEventListener.Get(SceneObject);
        eventListener.onBeginDrag = (_, pointer) => sr_scrollRect.CallOnBeginDrag(pointer);
        eventListener.onDrag = (_, pointer) => sr_scrollRect.CallOnDrag(pointer);
        eventListener.onEndDrag = (_, pointer) => sr_scrollRect.CallOnEndDrag(pointer);
    }

    void OnDragBegin(PointerEvent pointer)
    {
        PlayerDrag = true;
        dragBeginTime = FrameTime.Now;
        recordV2 = pointer.Position;
        dragBeginCanvasPos = ToCanvas(recordV2);

        // The hand catches a page that is still sliding, instead of fighting the move for it.
        if (!sr_scrollRect.Ignore) _onAutoScroll = false;
    }

    // The first sight of a neighbour can stall a frame while its pictures load; that must not turn a swipe into a slow drag.
    void ForgiveStall() => dragBeginTime = MathF.Min(dragBeginTime + MathF.Max(FrameTime.Delta - LongestFairFrame, 0), FrameTime.Now);

    void OnDragEnd(PointerEvent pointer)
    {
        // The pointer is handled before the frame's update, so this frame has not been looked at yet.
        ForgiveStall();
        PlayerDrag = false;
        if (!CheckGesture()) ScrollToItem(_mainMenuDic.Keys.MinBy(type => MathF.Abs(GetTargetValueByMainMenuItem(type) - ContentX)));
    }

    bool CheckGesture()
    {
        var travel = ToCanvas(recordV2) - dragBeginCanvasPos;
        var isSideways = MathF.Abs(travel.X) > GestureMinDis && MathF.Abs(travel.X) >= MathF.Abs(travel.Y);
        if (!isSideways || FrameTime.Now - dragBeginTime >= GestureCheckTime || currentItem is null) return false;

        var neighbour = currentItem.GetMainMenuItemType() - Math.Sign(travel.X);
        if (!_mainMenuDic.ContainsKey(neighbour)) return false;

        ScrollToItem(neighbour);
        return true;
    }
}
