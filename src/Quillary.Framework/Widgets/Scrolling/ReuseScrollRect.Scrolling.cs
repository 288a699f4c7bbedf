namespace Quillary.Framework.Widgets.Scrolling;

// Moving the list to an entry.
public partial class ReuseScrollRect
{
    /// <summary>A jump that was asked for before the view had a size; negative when there is none.</summary>
    float recordIndex = -1;
    Tween? _tweener;

    float MaxScroll => MathF.Max(ContentHeight - ViewPortHeight, 0);

    /// <summary>The content position that centres the entry, as far as the list's ends allow.</summary>
    public Vector2 CalcContentAnchorPosByIndex(int targetIndex) => CalcContentAnchorPosByValue(targetIndex);

    /// <summary>The same for a place between entries: 3 centres entry 3, and 3.5 its end.</summary>
    public Vector2 CalcContentAnchorPosByValue(float value)
    {
        var index = (int)MathF.Floor(value);
        if (EntryAt(index) is not { } entry) return Vector2.Zero;
        return AnchorPosAt(Math.Clamp(entry.Offset + (value - index + 0.5f) * entry.Length - ViewPortHeight / 2, 0, MaxScroll));
    }

    /// <summary>When there is no such entry, or nothing to scroll, not even <paramref name="onComplete"/> runs.</summary>
    public void ScrollToIndex(int targetIndex, float time, Action? onComplete = null)
    {
        if (EntryAt(targetIndex) is null || MaxScroll <= 0) return;
        KillAllAnimation();
        var (start, target) = (Content.AnchoredPosition, CalcContentAnchorPosByIndex(targetIndex));
        _tweener = Tween.Value(0, 1, time, progress => MoveContent(Vector2.Lerp(start, target, progress))).OwnedBy(this).OnComplete(onComplete);
    }

    public void ScrollToValueImmediately(float value)
    {
        if (!IsMeasured)
        {
            recordIndex = value;
        }
        else if (MaxScroll > 0)
        {
            KillAllAnimation();
            MoveContent(CalcContentAnchorPosByValue(value));
        }
    }

    public void KillAllAnimation()
    {
        _tweener?.Kill();
        _tweener = null;
    }

    Vector2 AnchorPosAt(float scroll) => Vertical ? new(0, scroll) : new(-scroll, 0);

    void MoveContent(Vector2 anchoredPosition)
    {
        StopMovement();
        Content.AnchoredPosition = anchoredPosition;
        Refresh(RefreshMode.Min);
    }

    /// <summary>After a refill with fewer entries the view may lie past all of them.</summary>
    void PullBackFromBeyondTheEnd()
    {
        if (IsDragging || (Vertical ? ContentPosition : -ContentPosition) <= MaxScroll) return;
        StopMovement();
        Content.AnchoredPosition = AnchorPosAt(MaxScroll);
    }
}
