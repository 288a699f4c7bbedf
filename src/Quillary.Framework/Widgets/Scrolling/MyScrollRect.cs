using Quillary.Framework.Tools;

namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>
/// A scroll view that publishes its drags, ignores those across its axis, and can hand them on to the views around it:
/// a list inside a pager takes the vertical drags and the pager the sideways ones.
/// </summary>
public class MyScrollRect : ScrollView
{
    public const float MinDisLimit = 30;

    /// <summary>Holds a drag back until the pointer is <see cref="MinDisLimit"/> pixels from the press.</summary>
    public bool OpenMinDisLimit;

    /// <summary>Hands every drag on to the scroll views above.</summary>
    public bool OpenAutoSendScrollEvent;

    public bool OpenIgnoreErrorDir = true;

    readonly List<MyScrollRect> sendList = [];
    bool MaskOnBeginDrag;
    float m_dragStartTime;
    float m_dragEndTime;

    public event Action<PointerEvent>? onDragBegin;

    public event Action<PointerEvent>? onDraging;

    public event Action<PointerEvent>? onDragEnd;

    /// <summary>Whether the present drag runs across this view's axis. Its events are raised all the same.</summary>
    public bool Ignore { get; private set; }

    public bool IsOnDrag { get; private set; }

    /// <summary>How long the last drag took, in game time.</summary>
    public float totalDragTime => m_dragEndTime - m_dragStartTime;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float verticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    /// <summary>Switching it off in mid-drag ends the drag for the listeners.</summary>
    public bool AllowPlayerTouch
    {
        get;
        set
        {
            field = value;
            if (value || !IsOnDrag) return;
            IsOnDrag = false;
            onDragEnd?.Invoke(new PointerEvent());
        }
    } = true;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!AllowPlayerTouch) return;
        (m_dragStartTime, IsOnDrag) = (FrameTime.Now, true);
        CallOnBeginDrag(pointer);
        sendList.Clear();
        if (OpenAutoSendScrollEvent) StaticTool.GetAllComponentsInParent(Transform, sendList);
        foreach (var outer in sendList) outer.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!AllowPlayerTouch) return;
        CallOnDrag(pointer);
        foreach (var outer in sendList) outer.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!AllowPlayerTouch) return;
        (m_dragEndTime, IsOnDrag) = (FrameTime.Now, false);
        CallOnEndDrag(pointer);
        foreach (var outer in sendList) outer.OnEndDrag(pointer);
    }

    public override void OnScroll(PointerEvent pointer)
    {
        if (AllowPlayerTouch) base.OnScroll(pointer);
    }

    /// <summary>With <see cref="CallOnDrag"/> and <see cref="CallOnEndDrag"/>: feeds in a drag that began elsewhere.</summary>
    public void CallOnBeginDrag(PointerEvent e)
    {
        var travel = Vector2.Abs(e.Position - e.PressPosition);
        Ignore = OpenIgnoreErrorDir && ((Vertical && travel.X > travel.Y) || (Horizontal && travel.X < travel.Y));
        onDragBegin?.Invoke(e);
        if (Ignore) return;
        MaskOnBeginDrag = OpenMinDisLimit && IsNearPress(e);
        if (!MaskOnBeginDrag) base.OnBeginDrag(e);
    }

    public void CallOnDrag(PointerEvent e)
    {
        onDraging?.Invoke(e);
        if (Ignore || (MaskOnBeginDrag && IsNearPress(e))) return;
        if (MaskOnBeginDrag) base.OnBeginDrag(e);
        MaskOnBeginDrag = false;
        base.OnDrag(e);
    }

    public void CallOnEndDrag(PointerEvent e)
    {
        onDragEnd?.Invoke(e);
        if (!Ignore) base.OnEndDrag(e);
    }

    static bool IsNearPress(PointerEvent e) => Vector2.Distance(e.Position, e.PressPosition) < MinDisLimit;
}
