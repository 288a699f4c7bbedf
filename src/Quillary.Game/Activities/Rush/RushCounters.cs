using Quillary.Framework.Effects;
using Quillary.Framework.Widgets.Tweens;
using static Quillary.Game.Activities.Rush.Window_ActivityRush;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The counters under the race window's title: the islands won "{0}/7", the players left "{0}/100", the time left and
/// the prize pool; a counter that changes during a jump swells, changes and settles with a burst of light.
/// </summary>
sealed class RushCounters(Window_ActivityRush window)
{
    public void Show(int level, int players)
    {
        window.t2dLevel.SetPlainText($"{level}/{ActivityRush.WinLevelCount}");
        window.t2dPlayers.SetPlainText($"{players}/{ActivityRush.PlayerCount}");
    }

    public void ShowPool(int count) => window.t2dPool.SetPlainText($"{count}");

    public void ShowTimeLeft(ActivityRush rush) =>
        window.t2dTime.SetPlainText(StaticTool.GetTimeShowStr(Math.Max(0, rush.GetGameEndTimeStamp - rush.GetTimeTick())));

    /// <summary>The islands won turn to <paramref name="level"/>.</summary>
    public void PulseLevel(TweenSequenceMap sequences, int level) =>
        Pulse(sequences, window.t2dLevel, () => window.t2dLevel.SetPlainText($"{level}/{ActivityRush.WinLevelCount}"));

    /// <summary>The players left count down from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void CountPlayers(TweenSequenceMap sequences, int from, int to)
    {
        var tween = Tween.Value(from, to, 0.5f, value => window.t2dPlayers.SetPlainText($"{(int)MathF.Round(value)}/{ActivityRush.PlayerCount}")).OwnedBy(window);
        sequences.AddTweener(tween);
        Pulse(sequences, window.t2dPlayers, null);
    }

    void Pulse(TweenSequenceMap sequences, Label label, Action? change)
    {
        var transform = label.Transform;
        sequences.AddSequence().OwnedBy(window)
            .At(0, transform.ScaleTo(1.5f, 0.25f).Eased(Ease.OutSine))
            .At(0.25f, () => change?.Invoke())
            .At(0.35f, transform.ScaleTo(1, 0.25f).Eased(Ease.InSine));
        CEffectManager.Instance.PlayEffect(NextLevelEffect, transform);
    }
}
