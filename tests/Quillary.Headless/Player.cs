using System.Runtime.CompilerServices;
using System.Text.Json;
using Quillary.Desktop;
using Quillary.Game.Events;
using Quillary.Game.Launch;
using Quillary.Game.Launch.Splash;

namespace Quillary.Headless;

/// <summary>
/// Plays the whole game without a screen, by pointer and keys, as fast as the frames can be stepped. Disposing it
/// quits the game, and throws if an error was logged that nobody expected or content was missing.
/// The game's statics allow one player to a load context.
/// </summary>
public sealed partial class Player : IDisposable
{
    readonly List<string> expectedErrors;
    readonly SortedSet<string> missingContent = [];
    bool hasQuit;

    Player(PlayerOptions options)
    {
        expectedErrors = [.. options.ExpectedErrors];
        Host = new HeadlessHost(options.DataFolder, options.Seed, options.StartTime);
        MissingContent.Reported += (kind, name) =>
        {
            lock (missingContent) missingContent.Add($"Missing {kind}: {name}");
        };
        Settings.Override(JsonSerializer.Serialize(new { server = new { address = options.Server } }));
        if (options.Settings != null) Settings.Override(options.Settings);
        if (options.Level > 1) AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => SkipTo(options.Level));
    }

    public HeadlessHost Host { get; }

    /// <summary>Starts the game and waits until start-up has run to its end and the splash is gone.</summary>
    public static Player Start(PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = Launch(options, beforeLaunch);
        try
        {
            player.WaitForStartUp();
            return player;
        }
        catch
        {
            player.Shutdown();
            throw;
        }
    }

    /// <summary>Starts the game and returns before its first frame. <paramref name="beforeLaunch"/> runs on the ready engine.</summary>
    public static Player Launch(PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = new Player(options ?? new PlayerOptions());
        beforeLaunch?.Invoke();
        GameSetup.Start();

        // A run is repeatable only if it does not race the local server's start.
        ServerConnection.Started.Wait();
        return player;
    }

    public void WaitForStartUp() => WaitUntil(() => GameLauncher_HotFix.IsFinished && World.Find<SplashCtrl>() == null, limit: 60);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Wait(double seconds) => Host.Wait(seconds);

    /// <inheritdoc cref="HeadlessHost.WaitUntil"/>
    public void WaitUntil(Func<bool> condition, double limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Host.WaitUntil(condition, limit, what);

    /// <summary>Leaves the game in the background for a while: the clock runs on, but no frames do.</summary>
    public void Suspend(TimeSpan time)
    {
        EngineLoop.SetPaused(true);
        Host.Clock.Advance(time);
        EngineLoop.SetPaused(false);
        Step();
    }

    /// <summary>
    /// The player changes the device's date, forwards or back. A running game's clock does not follow the device's,
    /// but takes the time of the server's next answer, which the local server gives by the device's clock: this asks
    /// for a sync and waits until the game's clock has moved. A sync is sent only for a change since the last one.
    /// </summary>
    public void SetDeviceDate(TimeSpan shift)
    {
        var before = TimeManager.Instance.GetTime();
        Host.Clock.ShiftDate(shift);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        WaitUntil(() => Math.Abs((TimeManager.Instance.GetTime() - before - shift).TotalMinutes) < 1, what: "the game's clock to take the device's date");
    }

    public void Screenshot(string path, int width = 540) => Host.SavePng(path, width);

    /// <summary>Allows the errors whose message contains this text, whether logged already or still to come.</summary>
    public void ExpectError(string part) => expectedErrors.Add(part);

    /// <summary>Closes the window as the player does: the game saves, may ask or wait a moment, and then ends.</summary>
    public void CloseWindow() => App.RequestClose();

    /// <summary>Whether the game has ended its run after the window was closed.</summary>
    public bool HasClosed => App.IsQuitting;

    /// <summary>Closes the game as closing its window does, which saves it.</summary>
    public void Quit()
    {
        if (hasQuit) return;
        Shutdown();

        var faults = Host.Errors
            .Where(error => !expectedErrors.Exists(error.Message.Contains))
            .DistinctBy(error => error.Message)
            .Select(Describe)
            .Concat(missingContent)
            .ToList();
        if (faults.Count > 0) throw new InvalidOperationException($"The game reported {faults.Count} fault(s):\n{string.Join('\n', faults)}");
    }

    public void Dispose() => Quit();

    static string Describe(LogEntry error) =>
        string.Join('\n', error.StackTrace.Split('\n').Where(line => !line.Contains(" at System.")).Take(8).Prepend(error.Message));

    void Shutdown()
    {
        hasQuit = true;
        Host.Dispose();
    }
}
