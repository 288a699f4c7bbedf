using Quillary.Game.Cloud;
using Quillary.Game.Publisher;
using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

/// <summary>The game's one door to analytics: a typed sender for each event, and the user properties.</summary>
public static partial class StatisticsHelper
{
    // Reused for every event, which is safe because the channels read a map before they return.
    static readonly Dictionary<StatisticsBaseEvent, object?> _TempDic = [];
    static readonly Dictionary<string, object> _SendDic = [];

    /// <summary>Null before the launch, when there is nowhere to send to.</summary>
    static SDKManager? Sdk => SDKManager.Instance;

    static int LevelsWon => DataHelper.GetCounterCount(CounterType.finishLevelCount_total);

    /// <summary>Sends an event. Absent values are left out, and an enumeration member goes as its name.</summary>
    public static void __Send(string eventName, Dictionary<StatisticsBaseEvent, object?> eventDic, bool isAddDaysInfo)
    {
        _SendDic.Clear();
        foreach (var (key, value) in eventDic)
        {
            if (value != null) _SendDic[key.ToString()] = value is Enum ? value.ToString()! : value;
        }

        if (isAddDaysInfo)
        {
            _SendDic[nameof(e_group_number)] = GlobalData.UserGroupId;
            _SendDic[nameof(e_retention_days)] = UserRecordCtrl.retentionDayCount;
            _SendDic[nameof(e_play_days)] = UserRecordCtrl.activeDayCount;
        }

        if (_SendDic.Count > 0) Sdk?.SendEvent(eventName, _SendDic);
    }

    /// <summary>Sends a marker of <see cref="StatisticsManager"/>, which has no parameters.</summary>
    public static void Send_Liquidity_Event(string eventName)
    {
        _SendDic.Clear();
        Sdk?.SendEvent(eventName, _SendDic);
        Sdk?.SendFacebookEvent(eventName, _SendDic);
    }

    static void Send(string eventName, params ReadOnlySpan<(StatisticsBaseEvent Key, object? Value)> parameters)
    {
        Begin(parameters);
        __Send(eventName, _TempDic, true);
    }

    static void Begin(params ReadOnlySpan<(StatisticsBaseEvent Key, object? Value)> parameters)
    {
        _TempDic.Clear();
        foreach (var (key, value) in parameters) _TempDic[key] = value;
    }

    static object? When(bool condition, object? value) => condition ? value : null;

    static int? IfPositive(int value) => value > 0 ? value : null;

    static string? IfNotEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    static string InEffect(bool on) => on ? "in_effect" : "not_in_effect";
}
