/*
 * Tracks how long the player has been registered and on how many days they came back. OnInitData
 * sets isDone, runs Refresh once and then subscribes it to the day change, so a launch and a
 * midnight passed in play take the same path. The static getters read the saved record through
 * TryGetUserRecordSaveData, and give 0 or DateTime.MaxValue until isDone is set.
 */
namespace Quillary.Game.Player;

/// <summary>Keeps the login history current, at each start and at each midnight.</summary>
public sealed class UserRecordCtrl : PlayerRecord<UserRecordCtrl, UserRecordSaveData>
{
    public static bool isDone { get; private set; }

    /// <summary>True on the very first launch, until the day changes.</summary>
    public static bool isNewUser { get; private set; }

    public static int retentionDayCount => TryGetUserRecordSaveData()?.m_retentionDayCount ?? 0;

    public static int activeDayCount => TryGetUserRecordSaveData()?.m_activeDayCount ?? 0;

    public static DateTime registerDateTime => TryGetUserRecordSaveData()?.m_registerDateTime ?? DateTime.MaxValue;

    public static DateTime lastLoginDateTime => TryGetUserRecordSaveData()?.m_lastLoginDateTime ?? DateTime.MaxValue;

    public static DateTime lastLoginDateTimeCache => TryGetUserRecordSaveData()?.m_lastLoginDateTimeCache ?? DateTime.MaxValue;

    public static UserRecordSaveData? TryGetUserRecordSaveData() => isDone ? Instance.m_saveData : null;

    public UserRecordSaveData GetRecordSaveData() => m_saveData;

    protected override void OnInitData()
    {
        isDone = true;
        Refresh(null);
        AppEventManager.RegistEvent(AppEventType.OnEnterTomorrow, Refresh);
        AppEventManager.RegistEvent(AppEventType.NetTime_Update, OnNetTimeUpdate);
    }

    void Refresh(object? args)
    {
        var now = DataHelper.GetTime();
        var record = m_saveData;
        IsDirty = true;
        // No active day yet marks a record that was never filled. Refresh then sets the count to
        // 1, so the next call, at midnight or at a later launch, clears the flag.
        isNewUser = record.m_activeDayCount == 0;
        if (isNewUser)
        {
            record.m_registerDateTime = record.m_lastLoginDateTime = record.m_lastLoginDateTimeCache = now;
            record.m_activeDayCount = record.m_retentionDayCount = 1;
            return;
        }

        // Cutting both times to dates makes 23:50 to 00:10 count as day 2; a clock set back before
        // registration is held at 1.
        record.m_retentionDayCount = Math.Max(0, (now.Date - record.m_registerDateTime.Date).Days) + 1;
        // A second launch on the same day stops here, so the day counts once.
        if (now.Date <= record.m_lastLoginDateTime.Date) return;
        record.m_activeDayCount++;
        // Copied before the next line overwrites it.
        record.m_lastLoginDateTimeCache = record.m_lastLoginDateTime;
        record.m_lastLoginDateTime = now;
    }

    // A new player registered by the device's clock; the server's is the better witness.
    void OnNetTimeUpdate(object? args)
    {
        if (!isNewUser) return;
        m_saveData.m_registerDateTime = DataHelper.GetTime();
        IsDirty = true;
    }
}
