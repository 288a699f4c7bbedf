namespace Quillary.Game.Player;

/// <summary>
/// A manager with a sub-record in the player data. It gets its record on first use, once, so nothing may touch
/// <c>Instance</c> before the save is parsed: code that can run earlier reads <c>InstanceNotAutoCreate</c>.
/// </summary>
public abstract class PlayerSubDataProxy<T> : Singleton<T>
    where T : PlayerSubDataProxy<T>, ISubDataProxy, new()
{
    PlayerDataProxy? _parent;
    bool _isDirty;

    public virtual bool DebugModel { get; set; }

    public virtual string SaveName => typeof(T).Name;

    /// <summary>Set after every change of the record; nothing else gets it written.</summary>
    public virtual bool IsDirty
    {
        get => _isDirty;
        set
        {
            _isDirty = value;
            if (value && _parent != null) _parent.IsDirty = true;
        }
    }

    public virtual bool IsNetSync => true;

    public virtual string Serialize() => StaticTools_parse.ClassToStr(((T)this).GetSaveData());

    public virtual NetSyncData NetSerialize() => new() { field = SaveName, jsonStr = Serialize() };

    protected override void OnInit()
    {
        _parent = DataManager.Instance.GetData<PlayerDataProxy>();

        // A record that trips its manager is there again at every start, so it must not keep the game from starting.
        if (_parent != null && _parent.RegisterSubDataProxy((T)this)) Log.Guard(OnInitData);
    }

    /// <summary>The manager's own start, run once its record is there.</summary>
    protected virtual void OnInitData()
    {
    }
}
