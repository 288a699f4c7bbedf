using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Framework.Saving;

/// <summary>
/// Has every changed record and the settings store written: every few seconds, on request, and when the app quits.
/// Closing the window saves first: a close that cannot save asks the player, and a close that has saved waits a
/// moment for the work that must go with it, such as the last upload.
/// </summary>
public sealed class DataSaver : Singleton<DataSaver>
{
    /// <summary>The longest that a close waits for the work that goes with it, in seconds of real time.</summary>
    public const float CloseWaitSeconds = 1;

    readonly HashSet<BaseDataProxy> unwritten = [];
    readonly List<Func<Task>> workAtClose = [];
    Action<float>? closeWait;

    /// <summary>
    /// Asked when the window closes and a record cannot be written: with what tries to save and close again, and what
    /// closes all the same. Without a listener the game closes.
    /// </summary>
    public event Action<Action, Action>? CannotSaveAtClose;

    /// <summary>Whether the last save left a record unwritten, which the next save tries again.</summary>
    public bool HasUnwritten => unwritten.Count > 0;

    /// <summary>True from the player's close until the game ends.</summary>
    public bool IsClosing { get; private set; }

    public void SaveData(object? obj = null) => SaveNow();

    /// <summary>
    /// Writes every changed record and the settings store at once, each file whole or not at all. Answers whether
    /// every record reached the disk; what could not be written is tried again at the next save.
    /// </summary>
    public bool SaveNow()
    {
        var retries = unwritten.ToArray();
        unwritten.Clear();
        IocCtrl.Instance.Find<IDataManager>()?.SaveData();
        foreach (var proxy in retries)
        {
            if (!unwritten.Contains(proxy)) proxy.SaveIfDirty();
        }

        GamePrefs.Save();
        if (unwritten.Count > 0) return false;

        SaveReserve.Restore();
        return true;
    }

    /// <summary>
    /// Adds work that a close waits for once the game is saved, at most <see cref="CloseWaitSeconds"/> for all of it.
    /// The task it starts ends with the work.
    /// </summary>
    public void WaitAtClose(Func<Task> work) => workAtClose.Add(work);

    /// <summary>Has a failed write tried again at the next save, also for a proxy that the data manager does not hold.</summary>
    internal void RetryLater(BaseDataProxy proxy) => unwritten.Add(proxy);

    protected override void OnInit()
    {
        AppEventManager.RegistEvent(AppEventType.Tick_CheckToSaveData, SaveData);
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, SaveData);
        AppEventManager.RegistEvent(AppEventType.RequestExitGame, SaveData);
        AppEventManager.RegistEvent(AppEventType.SaveData_Immediate, SaveData);
        App.CloseRequested += OnCloseRequested;
        EngineLoop.ShuttingDown += SaveAtQuit;
    }

    static bool DataIsLoaded => CAppStateCtrl.InstanceNotAutoCreate is { LoadDataFinished: true };

    // Runs after the components' quit hooks, which may still change records. Half-loaded data is never written.
    void SaveAtQuit()
    {
        if (DataIsLoaded) SaveData();
    }

    // A second close while the first is under way changes nothing: the question stands, or the wait ends soon.
    void OnCloseRequested()
    {
        if (IsClosing) return;
        if (!DataIsLoaded)
        {
            App.Quit();
            return;
        }

        IsClosing = true;
        SaveAndClose();
    }

    void SaveAndClose()
    {
        SaveData();
        if (!HasUnwritten || CannotSaveAtClose is null)
        {
            CloseWhenWorkIsDone();
            return;
        }

        EngineLog.Warning("The game cannot be saved as the window closes; the player is asked.");
        CannotSaveAtClose(SaveAndClose, CloseWhenWorkIsDone);
    }

    void CloseWhenWorkIsDone()
    {
        if (closeWait is not null) return;
        var work = Task.WhenAll(workAtClose.Select(Start));
        var deadline = FrameTime.UnscaledNow + CloseWaitSeconds;
        closeWait = _ =>
        {
            if (!work.IsCompleted && FrameTime.UnscaledNow < deadline) return;
            CSimulateComponent.Instance.RemoveUpdate(closeWait);
            App.Quit();
        };
        CSimulateComponent.Instance.AddUpdate(closeWait);

        static Task Start(Func<Task> start)
        {
            try
            {
                return start();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                return Task.CompletedTask;
            }
        }
    }
}
