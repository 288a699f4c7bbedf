using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities;

/// <summary>
/// A text that counts down to an end time every half second, as "XhYm" below a day and "XdYh" from a day on, and
/// stays at the zero text once the end has passed. Its time comes from a source, the game clock by default.
/// </summary>
public sealed class CommonCountDown : Component
{
    const float TickSeconds = 0.5f;

    public Label t2dTime = null!;

    Func<long> _getStartTime = DefaultStartTime;
    long _endTime;
    TweenSequenceMap? _sequenceMap;

    /// <summary>Seconds left; never below 0.</summary>
    public long Duration => Math.Max(0, _endTime - _getStartTime());

    public bool IsRunning => _sequenceMap != null;

    static long DefaultStartTime() => StaticTool.DateTimeToTimeStamp(DataHelper.GetTime());

    public void ShowByEndTime(long endTime, Func<long>? getStartTime = null)
    {
        _endTime = endTime;
        SetGetStartTime(getStartTime);
        Show();
    }

    public void ShowByDuration(long duration, Func<long>? getStartTime = null)
    {
        SetGetStartTime(getStartTime);
        _endTime = _getStartTime() + duration;
        Show();
    }

    public void SetGetStartTime(Func<long>? getStartTime) => _getStartTime = getStartTime ?? DefaultStartTime;

    public void Show()
    {
        ClearSequence();
        UpdateTime();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        _sequenceMap.AddSequence(new Sequence().ThenWait(TickSeconds).Then(Tick).Looped().OwnedBy(this));
    }

    public void UpdateTime() => t2dTime.SetPlainText(StaticTool.GetTimeShowStr(Duration));

    public void Clear() => ClearSequence();

    public void ClearSequence()
    {
        _sequenceMap?.Clear();
        _sequenceMap = null;
    }

    protected override void OnDestroy() => ClearSequence();

    void Tick()
    {
        if (Duration <= 0) ClearSequence();
        UpdateTime();
    }
}
