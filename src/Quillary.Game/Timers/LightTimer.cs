/*
 * Drives one callback as an async loop: Run starts it, Clear cancels its waits, and the loop's
 * end, however reached, removes the timer from LightTimerMgr.
 */
namespace Quillary.Game.Timers;

/// <summary>One timer: a first delay, then a number of calls (below 0: for ever) with an interval between them.</summary>
public sealed class LightTimer(long timerId, int delay, int interval, int invokeTimes, Action? callback)
{
    private readonly long _timerId = timerId;
    private readonly int _delay = delay;
    private readonly int _interval = interval;
    private readonly int _invokeTimes = invokeTimes;
    private readonly Action? _callback = callback;
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _isAlive = true;

    public long Id() => _timerId;

    public void Run() => RunAsync(_cancellationTokenSource.Token).Forget();

    public void Clear()
    {
        if (!_isAlive) return;

        // Must come before Cancel, which may resume the loop at once; its finally block then leads
        // back here, and the flag stops a second Cancel.
        _isAlive = false;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    private async Task RunAsync(CancellationToken cancel)
    {
        try
        {
            if (_delay != 0) await Wait.Seconds(_delay / 1000f, cancel);

            for (long call = 1; _isAlive && (_invokeTimes < 0 || call <= _invokeTimes); call++)
            {
                _callback?.Invoke();
                // No wait follows the last call: delay 500, interval 1000 and three calls fire at
                // 0.5, 1.5 and 2.5 seconds, then the timer ends.
                if (_isAlive && call != _invokeTimes) await Wait.Seconds(_interval / 1000f, cancel);
            }
        }
        finally
        {
            LightTimerMgr.Instance.RemoveTimer(_timerId);
        }
    }
}
