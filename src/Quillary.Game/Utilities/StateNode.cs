namespace Quillary.Game.Utilities;

/// <summary>
/// A state whose waits last no longer than the visit that started them, so a timed sequence never has to ask whether
/// it is still current. Overrides of <see cref="OnEnter"/> and <see cref="OnExit"/> call the base first.
/// </summary>
public class StateNode : IStateNode, IDisposable
{
    CancellationTokenSource? _cancellationTokenSource;
    CancellationToken _cancellationToken;

    public StateMachine StateMachine { get; private set; } = null!;

    public virtual void OnCreate(StateMachine machine) => StateMachine = machine;

    public virtual void OnEnter() => CreateCancelToken();

    public virtual void OnUpdate() { }

    public virtual void OnExit() => Clear();

    public virtual void Clear() => StopAsyncTask();

    public void Dispose() => Clear();

    public void CreateCancelToken()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        _cancellationToken = _cancellationTokenSource.Token;
    }

    public void StopAsyncTask()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    /// <summary>The token of the current visit; between visits, the cancelled one of the last.</summary>
    public CancellationToken GetCancellationToken() => _cancellationToken;

    /// <summary>Waits for so many seconds of game time.</summary>
    public Task Yield(float delay) => Wait.Seconds(delay, _cancellationToken);

    /// <summary>Waits until the predicate holds, asking once a frame.</summary>
    public Task YieldWaitUntil<T>(T state, Func<T, bool> predicate) => Wait.Until(() => predicate(state), _cancellationToken);

    /// <summary>Starts a routine and lets it run on by itself.</summary>
    protected static void Run(Func<Task> routine) => routine().Forget();
}
