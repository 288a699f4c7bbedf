namespace Quillary.Engine.Async;

/// <summary>
/// Waits for async methods, resumed by the frame loop on the main thread. Each costs at least a frame, except
/// <see cref="EndOfFrame"/>. A cancelled wait ends its method without a word in the log.
/// </summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken cancel = default) => Frames(1, cancel);

    public static Task Frames(int count, CancellationToken cancel = default) => For(Delay.Frames(count), cancel);

    public static Task Seconds(float seconds, CancellationToken cancel = default) => For(Delay.Seconds(seconds), cancel);

    /// <inheritdoc cref="Delay.RealSeconds"/>
    public static Task RealSeconds(float seconds, CancellationToken cancel = default) => For(Delay.RealSeconds(seconds), cancel);

    public static Task Until(Func<bool> condition, CancellationToken cancel = default) => For(Delay.Until(condition), cancel);

    public static Task While(Func<bool> condition, CancellationToken cancel = default) => For(Delay.While(condition), cancel);

    public static Task EndOfFrame(CancellationToken cancel = default) => For(Delay.EndOfFrame, cancel);

    /// <summary>
    /// Goes on at once while this frame, from its start, has spent less than so many seconds by the game's clock, and
    /// waits for the next frame otherwise: work done in steps with this between them keeps each frame within that share.
    /// </summary>
    public static Task IfFrameSpent(float seconds) => FrameTime.RealNow - FrameTime.RealBegan >= seconds ? NextFrame() : Task.CompletedTask;

    public static Task For(IWaitable operation, CancellationToken cancel = default) => Until(() => operation.IsDone, cancel);

    public static Task For(Delay delay, CancellationToken cancel = default) =>
        cancel.IsCancellationRequested ? Task.FromCanceled(cancel) : new Awaited(delay, cancel).Task;

    /// <summary>Lets a task run on unobserved; if it fails, the failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    sealed class Awaited : Sleeper
    {
        readonly TaskCompletionSource source = new();
        readonly CancellationToken cancel;

        public Awaited(Delay delay, CancellationToken cancel)
        {
            this.cancel = cancel;
            Sleep(delay);
        }

        public Task Task => source.Task;

        private protected override bool IsCancelled => cancel.IsCancellationRequested;

        private protected override void Wake() => source.SetResult();

        private protected override void Abandon(Exception? error)
        {
            if (error is null) source.SetCanceled(cancel);
            else source.SetException(error);
        }
    }
}
