namespace Quillary.Game.Timers;

/// <summary>One timer: a first delay, then a number of calls (below 0: for ever) with an interval between them.</summary>
public sealed class LightTimer(long timerId, int delay, int interval, int invokeTimes, Action? callback)
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _isAlive = true;

    public long Id() => timerId;

    public void Run() => RunAsync(_cancellationTokenSource.Token).Forget();

    public void Clear()
    {
        if (!_isAlive) return;

        _isAlive = false;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    private async Task RunAsync(CancellationToken cancel)
    {
        try
        {
            if (delay != 0) await Wait.Seconds(delay / 1000f, cancel);

            for (long call = 1; _isAlive && (invokeTimes < 0 || call <= invokeTimes); call++)
            {
                callback?.Invoke();
                if (_isAlive && call != invokeTimes) await Wait.Seconds(interval / 1000f, cancel);
            }
        }
        finally
        {
            LightTimerMgr.Instance.RemoveTimer(timerId);
        }
    }
}
