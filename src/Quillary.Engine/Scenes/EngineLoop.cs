namespace Quillary.Engine.Scenes;

/// <summary>The frame and the program's life, driven by a host. Drawing is apart, so that a host can step without it.</summary>
public static class EngineLoop
{
    static readonly List<Action>[] steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static bool hasShutDown;

    /// <summary>Raised last of all at shutdown, for whatever holds native memory, threads or files.</summary>
    public static event Action? ShuttingDown;

    /// <summary>Adds a step to every frame from now on. Systems call this on their first use.</summary>
    public static void On(FramePhase phase, Action step) => steps[(int)phase].Add(step);

    public static void Step(float elapsedSeconds)
    {
        MainThread.Enter();
        FrameTime.Advance(elapsedSeconds);
        MainThread.RunPosted();
        FrameWatch.End("posted");
        for (var phase = FramePhase.Input; phase <= FramePhase.EndOfFrame; phase++)
        {
            if (phase == FramePhase.Update) UpdateSchedule.Run(Hook.Update);
            if (phase == FramePhase.LateUpdate) UpdateSchedule.Run(Hook.LateUpdate);
            var phaseSteps = steps[(int)phase];
            for (var i = 0; i < phaseSteps.Count; i++) Log.Guard(phaseSteps[i]);
            FrameWatch.End(phase);
        }
        World.DestroyDoomed();
        FrameWatch.End("destroy");
    }

    /// <summary>The program has gone to the background, or is back.</summary>
    public static void SetPaused(bool paused)
    {
        App.IsInBackground = paused;
        FollowPause();
    }

    /// <summary>A screen of the platform, such as an advertisement, lies over the game or has left. That pauses it too.</summary>
    public static void SetCovered(bool covered)
    {
        App.IsCovered = covered;
        FollowPause();
    }

    public static void ReportLowMemory() => World.Broadcast(Hook.LowMemory);

    /// <summary>Runs the quit hooks and saves the settings store. Objects are not destroyed: the process ends anyway.</summary>
    public static void Shutdown()
    {
        if (hasShutDown) return;
        hasShutDown = true;
        App.Quit();
        World.Broadcast(Hook.Quit);
        Prefs.Save();
        foreach (var release in Delegate.EnumerateInvocationList(ShuttingDown)) Log.Guard(release);
    }

    static void FollowPause()
    {
        var paused = App.IsInBackground || App.IsCovered;
        if (App.IsPaused == paused) return;
        App.IsPaused = paused;
        World.Broadcast(paused ? Hook.Pause : Hook.Resume);
        if (paused) Prefs.Save();
    }
}
