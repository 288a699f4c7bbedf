namespace Quillary.Game.Player;

/// <summary>The usual sub-data manager: its sub-record is the JSON of one <typeparamref name="TData"/>.</summary>
public abstract class PlayerRecord<T, TData> : PlayerSubDataProxy<T>, ISubDataProxy
    where T : PlayerRecord<T, TData>, new()
    where TData : BaseSaveData, new()
{
    /// <summary>
    /// The record; null only in a manager that was created before the save was parsed. Cloud data replaces the
    /// object, so keep no references into it.
    /// </summary>
    public TData m_saveData = null!;

    public BaseSaveData? GetSaveData() => m_saveData;

    public virtual void OnParse(string text) => m_saveData = StaticTools_parse.StrToClass<TData>(text) ?? m_saveData;

    public virtual string? FindFault(string text) => StaticTools_parse.StrToClass<TData>(text) is { } record ? FindFault(record) : "it cannot be read";

    public virtual void OnRemake() => m_saveData = new TData();

    /// <summary>Why a record that parsed holds what no play can reach; null when it does not.</summary>
    protected virtual string? FindFault(TData record) => null;
}
