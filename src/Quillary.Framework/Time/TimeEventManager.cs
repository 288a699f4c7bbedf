namespace Quillary.Framework.Time;

/// <summary>Turns game time into the periodic app events. Each fires at most once a frame, and catches up after a long one.</summary>
public sealed class TimeEventManager : ComponentSingleton<TimeEventManager>
{
    readonly List<LoopTimerArgs> _timerList = [];

    /// <summary>Sends the event every so many milliseconds; an event that has a timer already starts it anew.</summary>
    public void RegistLoopTimer(AppEventType eventType, float timeMinSec)
    {
        var timer = new LoopTimerArgs(eventType, timeMinSec);
        var index = _timerList.FindIndex(other => other.eventType == eventType);
        if (index < 0)
        {
            _timerList.Add(timer);
        }
        else
        {
            _timerList[index] = timer;
        }
    }

    public void RemoveLoopTimer(AppEventType eventType) => _timerList.RemoveAll(timer => timer.eventType == eventType);

    /// <summary>Sends the event once, after so many milliseconds.</summary>
    public void DelayProc(AppEventType eventType, int delayMinSec) =>
        CoroutineController.DelayDoAction(delayMinSec * 0.001f, () => AppEventManager.SendEvent(eventType));

    protected override void OnInit()
    {
        RegistLoopTimer(AppEventType.Tick_Second, 1000);
        RegistLoopTimer(AppEventType.Tick_HalfSecond, 500);
        RegistLoopTimer(AppEventType.Tick_CheckToSaveData, 3000);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _timerList.Count; i++)
        {
            var timer = _timerList[i];
            timer.lessTimeMinSec -= FrameTime.Delta * 1000;
            if (timer.lessTimeMinSec >= 0) continue;

            // Rewound first, or a listener that throws would fire every frame and starve the save check behind it.
            timer.lessTimeMinSec += timer.timeMinSec;
            AppEventManager.SendEvent(timer.eventType);
        }
    }
}
