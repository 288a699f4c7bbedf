namespace Quillary.Framework.Saving;

/// <summary>Has every changed record and the settings store written: every few seconds, on request, and when the app quits.</summary>
public sealed class DataSaver : Singleton<DataSaver>
{
    readonly HashSet<BaseDataProxy> unwritten = [];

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
        return unwritten.Count == 0;
    }

    /// <summary>Has a failed write tried again at the next save, also for a proxy that the data manager does not hold.</summary>
    internal void RetryLater(BaseDataProxy proxy) => unwritten.Add(proxy);

    protected override void OnInit()
    {
        AppEventManager.RegistEvent(AppEventType.Tick_CheckToSaveData, SaveData);
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, SaveData);
        AppEventManager.RegistEvent(AppEventType.RequestExitGame, SaveData);
        AppEventManager.RegistEvent(AppEventType.SaveData_Immediate, SaveData);
        EngineLoop.ShuttingDown += SaveAtQuit;
    }

    // Runs after the components' quit hooks, which may still change records. Half-loaded data is never written.
    void SaveAtQuit()
    {
        if (CAppStateCtrl.InstanceNotAutoCreate is { LoadDataFinished: true }) SaveData();
    }
}
