namespace Quillary.Game.Meta.Counters;

/// <summary>The counters that have been counted so far.</summary>
public sealed class CommonCounterSaveData : BaseSaveData
{
    public List<CounterInfo> infos = [];

    /// <summary>Local midnight of the day of the last daily reset, in Unix seconds.</summary>
    public long day_timeStamp;

    public CounterInfo? GetCounterInfo(CounterType type)
    {
        foreach (var info in infos)
        {
            if (info.type == (int)type) return info;
        }

        return null;
    }

    public CounterInfo? GetCounterInfo(CounterConfig config, bool createIfNotExist)
    {
        var info = GetCounterInfo((CounterType)config.Id);
        if (info == null && createIfNotExist) infos.Add(info = new CounterInfo { type = config.Id, refreshType = config.RefreshType });
        return info;
    }

    /// <summary>
    /// Zeroes the daily counters unless that was already done today, or on a later day, as when the device's date is
    /// set back: the counts of that day stay, as the daily tasks measured on them do. Returns whether it did.
    /// </summary>
    public bool CheckResetDailyData()
    {
        var today = DataHelper.GetDate();
        var midnight = StaticTools_parse.DtToTimeTick_UTC(today);
        if (day_timeStamp >= midnight) return false;
        foreach (var info in infos)
        {
            if (info.refreshType == CounterInfo.Daily) info.ResetCount();
        }

        day_timeStamp = midnight;
        return true;
    }
}
