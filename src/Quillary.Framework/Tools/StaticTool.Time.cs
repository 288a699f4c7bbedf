using System.Globalization;

namespace Quillary.Framework.Tools;

// Calendar comparisons, Unix seconds and count-down texts.
public static partial class StaticTool
{
    public static bool IsSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    public static bool IsSameHour(DateTime time1, DateTime time2) => IsSameDay(time1, time2) && time1.Hour == time2.Hour;

    /// <summary>Weeks begin on Sunday, and a new year always begins a new week.</summary>
    public static bool IsSameWeek(DateTime date1, DateTime date2)
    {
        static int Week(DateTime date) => CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);
        return date1.Year == date2.Year && Week(date1) == Week(date2);
    }

    /// <summary>1 when the second time lies on a later day, -1 on an earlier one, else 0.</summary>
    public static int CompareDay(DateTime time1, DateTime time2) => time2.Date.CompareTo(time1.Date);

    /// <summary>1 for Monday to 7 for Sunday.</summary>
    public static int GetCurrentWeekTime(DateTime dateTime) => dateTime.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)dateTime.DayOfWeek;

    public static bool IsInDuration(long curTime, long startTime, int duration) => curTime >= startTime && curTime < startTime + duration;

    public static long DateTimeToTimeStamp(DateTime dateTime) => StaticTools_parse.DtToTimeTick_UTC(dateTime);

    /// <summary>Unix seconds of local midnight on that date.</summary>
    public static long GetDateTimeZeroTime(DateTime dateTime) => DateTimeToTimeStamp(DateTime.SpecifyKind(dateTime.Date, DateTimeKind.Local));

    public static string FormatTime(float time) => StaticTools_parse.CountDownTimeToStr_Solid(time);

    public static string GetTimeShowStr(TimeSpan timeSpan) => StaticTools_parse.CountDownTimeToStr(timeSpan);

    public static string GetTimeShowStr(long time) => StaticTools_parse.CountDownTimeToStr(time);

    /// <summary>"1h" for a round amount, otherwise every unit from the largest down: "1h1m0s".</summary>
    public static string GetShortTimeShowStr(long seconds)
    {
        var (days, withinDay) = Math.DivRem(seconds, TimeSpan.SecondsPerDay);
        var (hours, withinHour) = Math.DivRem(withinDay, TimeSpan.SecondsPerHour);
        var (minutes, rest) = Math.DivRem(withinHour, TimeSpan.SecondsPerMinute);
        string Days() => string.Format(StaticTools_parse._d, days);
        string Hours() => string.Format(StaticTools_parse._h, hours);
        string Minutes() => string.Format(StaticTools_parse._m, minutes);
        string Seconds() => string.Format(StaticTools_parse._s, rest);
        if (days > 0) return withinDay == 0 ? Days() : StaticTools_parse.JoinUnits(Days(), Hours(), Minutes(), Seconds());
        if (hours > 0) return withinHour == 0 ? Hours() : StaticTools_parse.JoinUnits(Hours(), Minutes(), Seconds());
        if (minutes > 0) return rest == 0 ? Minutes() : StaticTools_parse.JoinUnits(Minutes(), Seconds());
        return Seconds();
    }
}
