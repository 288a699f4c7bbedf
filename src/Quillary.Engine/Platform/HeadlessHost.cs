namespace Quillary.Engine.Platform;

/// <summary>Runs the engine without a screen or a real clock: frames pass only when they are stepped.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    readonly SynchronizationContext? contextBefore = SynchronizationContext.Current;
    readonly List<LogEntry> log = [];
    readonly bool ownsDataFolder;

    /// <summary>Without a data folder the host makes a temporary one and deletes it afterwards.</summary>
    public HeadlessHost(string? dataFolder = null, int seed = 1, DateTimeOffset? startTime = null)
    {
        NativeHeap.Configure();
        ownsDataFolder = dataFolder is null;
        App.DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quillary-").FullName;
        App.SystemCulture = new("en-US");
        App.MinimiseRequested += () => MainThread.Post(() => EngineLoop.SetPaused(true));
        App.UrlRequested += OpenedUrls.Add;
        Platform.Clock.Source = Clock = new ManualClock(startTime ?? DateTimeOffset.UtcNow);
        Rng.Seed(seed);
        MainThread.Enter();
        Log.Received += entry =>
        {
            lock (log) log.Add(entry);
        };
        Settings.Load();
    }

    public ManualClock Clock { get; }

    /// <summary>What a step runs. A benchmark puts a frame of the real window here.</summary>
    public Action<float> RunFrame { get; set; } = EngineLoop.Step;

    /// <summary>How long, in real time, a frame waits for <see cref="BackgroundWork"/> before the game goes on without it.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The links that the game wanted opened. None really is.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>The length of the frames to come. Longer ones make a long run quicker.</summary>
    public float FrameLength { get; set; } = FrameSeconds;

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (log) return [.. log];
        }
    }

    public IReadOnlyList<LogEntry> Errors => [.. Logged.Where(entry => entry.Level >= LogLevel.Error)];

    public void Step(int frames = 1, float? seconds = null)
    {
        var length = seconds ?? FrameLength;
        for (var i = 0; i < frames; i++)
        {
            AwaitBackgroundWork();
            Clock.Advance(TimeSpan.FromSeconds(length));
            RunFrame(length);
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength - 1e-3));

    /// <summary>Steps until the condition holds; throws when that takes longer than the limit in game seconds.</summary>
    public void WaitUntil(Func<bool> condition, double limit = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameLength)
        {
            if (waited > limit) throw new TimeoutException($"Waited {limit} s in vain for {what}\n{string.Join('\n', Errors.Take(5))}");
            Step();
        }
    }

    public void Dispose()
    {
        MainThread.Enter();
        EngineLoop.Shutdown();
        SynchronizationContext.SetSynchronizationContext(contextBefore);
        if (ownsDataFolder && Directory.Exists(App.DataFolder)) Directory.Delete(App.DataFolder, recursive: true);
    }

    void AwaitBackgroundWork()
    {
        if (!SpinWait.SpinUntil(static () => !BackgroundWork.IsPending, Patience)) BackgroundWork.ExcuseAll();
    }
}
