/*
 * Show writes the start value at once and then lets a tween write each later one; it clears the
 * previous count first, since two tweens would otherwise write to the same label in turn.
 */
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Widgets;

/// <summary>A label that counts from one number to another, in real time.</summary>
public sealed class NumberRoller : Component
{
    public Label numberText = null!;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();

    public void Show(int startValue, int endValue, float duration)
    {
        Clear();
        RollNumber(startValue, endValue, duration);
    }

    public void Clear() => _sequenceMap.Clear();

    void RollNumber(int start, int end, float duration)
    {
        Write(start);
        // Unscaled keeps the count going while game time is slowed or stopped.
        _sequenceMap.AddTweener(Tween.Count(start, end, duration, Write).Eased(Ease.InOutSine).Unscaled());
    }

    void Write(int value) => numberText.Text = $"{value}";
}
