namespace Quillary.Engine.UI;

/// <summary>Moves a content rectangle inside a viewport by drag, inertia and wheel. It runs on real time.</summary>
public class ScrollView : Component, IPrepareDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [Transient] Vector2 pointerAtStart, contentAtStart, contentLastFrame, wheelDebt;
    [Transient] (Vector2 Position, Vector2 Size) reported;

    public Transform Content { get; set; } = null!;

    /// <summary>The content's parent, usually with a <see cref="RectClip"/>; this object unless set.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Transform Viewport { get => field ?? Transform; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollLimit Limit { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed that is left after a second of coasting.</summary>
    public float Friction { get; set; } = 0.12f;

    /// <summary>About how many seconds the content takes to spring back.</summary>
    public float SpringTime { get; set; } = 0.1f;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 160;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved or changed size.</summary>
    public Signal<Vector2> Scrolled { get; set; } = new();

    [field: Transient]
    public Vector2 Velocity { get; set; }

    [field: Transient]
    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (view, content) = (Viewport.Rect, PaddedContent);
            var hidden = content.Size - view.Size;
            return new(hidden.X > 0.01f ? (view.X - content.X) / hidden.X : 0, hidden.Y > 0.01f ? (view.Y - content.Y) / hidden.Y : 1);
        }
        set
        {
            var (view, content) = (Viewport.Rect, PaddedContent);
            Content.AnchoredPosition += (view.Min - value * (content.Size - view.Size) - content.Min) * Axes;
            StopMovement();
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content's box in the viewport, grown about its pivot to at least the viewport's size.</summary>
    Rect PaddedContent
    {
        get
        {
            var size = Content.Size * Content.LocalScale.XY();
            var padded = Vector2.Max(size, Viewport.Size);
            var min = Content.LocalPosition.XY() - padded * Content.Pivot;
            return Rect.Between(min, min + padded);
        }
    }

    public virtual void StopMovement() => Velocity = wheelDebt = Vector2.Zero;

    public virtual void OnPrepareDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        pointerAtStart = pointer.PositionIn(Viewport);
        contentAtStart = contentLastFrame = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;
        Content.AnchoredPosition = contentAtStart + (pointer.PositionIn(Viewport) - pointerAtStart) * Axes;
        var excess = Excess();
        var give = Limit == ScrollLimit.Elastic ? excess * 0.5f / (Vector2.One + Vector2.Abs(excess) / Vector2.Max(Viewport.Size, Vector2.One)) : Vector2.Zero;
        Content.AnchoredPosition += give - excess;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        wheelDebt += (Vertical ? new Vector2(0, -pointer.Wheel) : new Vector2(pointer.Wheel, 0)) * WheelStep * Axes;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = FrameTime.UnscaledDelta;
        if (Content is null || seconds <= 0) return;
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - contentLastFrame) / seconds, Maths.Clamp01(seconds * 15));
        }
        else
        {
            PayWheelDebt(seconds);
            Coast(seconds);
        }
        contentLastFrame = Content.AnchoredPosition;
        if (reported == (Content.AnchoredPosition, Content.Size)) return;
        reported = (Content.AnchoredPosition, Content.Size);
        Scrolled.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content lies beyond its limits.</summary>
    Vector2 Excess()
    {
        if (Limit == ScrollLimit.None) return Vector2.Zero;
        var (view, content) = (Viewport.Rect, PaddedContent);
        return (Vector2.Max(content.Min - view.Min, Vector2.Zero) + Vector2.Min(content.Max - view.Max, Vector2.Zero)) * Axes;
    }

    // The wheel moves the content smoothly, and never past its ends.
    void PayWheelDebt(float seconds)
    {
        if (wheelDebt == Vector2.Zero) return;
        var payment = wheelDebt.Length() < 1 ? wheelDebt : wheelDebt * Maths.Clamp01(seconds * 18);
        wheelDebt -= payment;
        Content.AnchoredPosition += payment;
        Content.AnchoredPosition -= Excess();
    }

    void Coast(float seconds)
    {
        var (position, velocity, excess) = (Content.AnchoredPosition, Velocity, Excess());
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            if (Limit == ScrollLimit.Elastic && MathF.Abs(excess[axis]) > 0.01f)
            {
                position[axis] = Maths.SmoothDamp(position[axis], position[axis] - excess[axis], ref speed, SpringTime, seconds);
            }
            else
            {
                speed = Inertia && MathF.Abs(speed) > 5 ? speed * MathF.Pow(Friction, seconds) : 0;
                position[axis] += speed * seconds;
            }
            velocity[axis] = speed;
        }
        (Content.AnchoredPosition, Velocity) = (position, velocity);
        if (Limit == ScrollLimit.Clamped) Content.AnchoredPosition -= Excess();
    }
}
