namespace Quillary.Framework.Singletons;

/// <summary>A plain object that is created on first use, from any thread, and lives as long as the process.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static readonly Lock _lock = new();
    static volatile T? _instance;

    bool _IsSingletonInit;

    public static T Instance => _instance ?? Create();

    public static T? InstanceNotAutoCreate => _instance;

    /// <summary>Runs <see cref="OnInit"/> unless it has been started before.</summary>
    public void Init()
    {
        if (_IsSingletonInit) return;
        _IsSingletonInit = true;
        OnInit();
    }

    protected virtual void OnInit()
    {
    }

    static T Create()
    {
        lock (_lock)
        {
            if (_instance != null) return _instance;

            // Stored before the hook runs, so that the hook may itself read Instance.
            _instance = new T();
            _instance.Init();
            return _instance;
        }
    }
}
