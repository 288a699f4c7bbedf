namespace Quillary.Game.Player;

/// <summary>When the player registered, and on how many days they came back.</summary>
public sealed class UserRecordSaveData : BaseSaveData
{
    public DateTime m_registerDateTime;

    /// <summary>The first login of the latest active day.</summary>
    public DateTime m_lastLoginDateTime;

    /// <summary>The first login of the active day before that.</summary>
    public DateTime m_lastLoginDateTimeCache;

    public int m_activeDayCount;

    /// <summary>Calendar days since registration, the day itself being 1.</summary>
    public int m_retentionDayCount;
}
