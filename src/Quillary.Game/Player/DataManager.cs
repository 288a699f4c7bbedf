using System.Collections;

namespace Quillary.Game.Player;

/// <summary>Owns the game's save files: takes them through load, decode and parse at start-up and writes the changed ones.</summary>
public sealed class DataManager : Singleton<DataManager>, IDataManager
{
    readonly List<IDataProxy> dataArray = [];
    readonly Dictionary<Type, IDataProxy> DicData = [];

    public static bool LoadDataFinished { get; private set; }

    public T? GetData<T>() where T : class, IDataProxy => DicData.GetValueOrDefault(typeof(T)) as T;

    public IEnumerator LoadData() => RunPhase(DataSegement.Load, LauncherProgressType.LoadData, proxy => proxy.Load());

    public IEnumerator DecodeData() => RunPhase(DataSegement.Decode, LauncherProgressType.DecodeData, proxy => proxy.Decode());

    public IEnumerator ParseData() => RunPhase(DataSegement.Parse, LauncherProgressType.ParseData, proxy => proxy.Parse());

    public void SaveData()
    {
        foreach (var proxy in dataArray)
        {
            if (proxy is BaseDataProxy file) file.SaveIfDirty();
        }
    }

    protected override void OnInit()
    {
        dataArray.Add(new PlayerDataProxy());
        dataArray.Add(new UnImportantProxy());
        foreach (var proxy in dataArray)
        {
            proxy.Init();
            DicData[proxy.GetType()] = proxy;
        }

        DiskFullNotice.Instance.Init();
    }

    /// <summary>Yields each proxy after starting its step; a proxy is an enumerator that stays pending until the step is done.</summary>
    IEnumerator RunPhase(DataSegement segment, LauncherProgressType progress, Action<IDataProxy> step)
    {
        for (var i = 0; i < dataArray.Count; i++)
        {
            var proxy = dataArray[i];
            proxy.SetCurrentSegement(segment);
            step(proxy);
            yield return proxy;
            LauncherProgress.Instance.SetProgress(progress, (i + 1f) / dataArray.Count);
        }

        if (segment != DataSegement.Parse) yield break;
        LoadDataFinished = true;
        CAppStateCtrl.Instance.LoadDataFinished = true;
    }
}
