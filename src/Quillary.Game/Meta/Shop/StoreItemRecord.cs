namespace Quillary.Game.Meta.Shop;

/// <summary>What the player has done with one offer. Times are Unix seconds; a day is a local calendar day.</summary>
public sealed class StoreItemRecord
{
    public string id = "";

    /// <summary>When the offer first entered the shop.</summary>
    public long unlockTicks;

    /// <summary>Purchases in all.</summary>
    public int count;

    /// <summary>Purchases on the local day of <see cref="dayCountTicks"/>.</summary>
    public int dayCount;

    /// <summary>Purchases since the timed offer last started.</summary>
    public int lifeCount;

    /// <summary>The first purchase of the day that <see cref="dayCount"/> counts.</summary>
    public long dayCountTicks;

    /// <summary>When the timed offer last started.</summary>
    public long startTicks;

    /// <summary>The last purchase.</summary>
    public long useTicks;

    // Derived again after every load, so it is not saved.
    bool m_isValid;

    /// <summary>
    /// Purchases on the local day of <paramref name="date"/>; 0 when the last ones were made on an earlier day. A date
    /// before the day counted, as when the device's date was set back, counts as that day, so that a clock moved
    /// forward and back opens no day's limit twice.
    /// </summary>
    public int GetDayCount(DateTime date) => IsOnOrBeforeCountedDay(date) ? dayCount : 0;

    /// <summary>Counts a purchase made at <paramref name="date"/>, starting the count afresh on a later day.</summary>
    public void AddDayCount(DateTime date)
    {
        if (IsOnOrBeforeCountedDay(date))
        {
            dayCount++;
            return;
        }

        dayCount = 1;
        dayCountTicks = StaticTools_parse.DtToTimeTick_UTC(date);
    }

    /// <summary>Answers whether the value changed.</summary>
    public bool SetIsValid(bool isValid)
    {
        if (m_isValid == isValid) return false;
        m_isValid = isValid;
        return true;
    }

    public bool GetIsValid() => m_isValid;

    // Both as local dates: the count starts again at the player's midnight, not at that of Greenwich.
    bool IsOnOrBeforeCountedDay(DateTime date) =>
        dayCountTicks > 0 && (date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date).Date <= StaticTools_parse.TimeTickToDt_Local(dayCountTicks).Date;
}
