namespace Quillary.Framework.Conversion;

// Dates, Unix seconds and count-down texts.
public static partial class StaticTools_parse
{
    const long Minute = TimeSpan.SecondsPerMinute;
    const long Hour = TimeSpan.SecondsPerHour;
    const long Day = TimeSpan.SecondsPerDay;

    /// <summary>The count-down format for hours and minutes; replaced whenever the language is set.</summary>
    public static string _h_m = "{0}h{1}m";

    /// <summary>The count-down format for days and hours; replaced whenever the language is set.</summary>
    public static string _d_h = "{0}d{1}h";

    /// <summary>A number of days, hours, minutes or seconds on its own; replaced whenever the language is set.</summary>
    public static string _d = "{0}d", _h = "{0}h", _m = "{0}m", _s = "{0}s";

    public static string DtToStr(DateTime date, string format)
    {
        try
        {
            return date.ToString(format);
        }
        catch (FormatException)
        {
            Log.Error(ParseHelper.DateFormatError);
            return Clock.Now.ToString();
        }
    }

    /// <summary>Unix seconds. A value of no particular kind counts as local time.</summary>
    public static long DtToTimeTick_UTC(DateTime dt) => (dt.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime TimeTickToDt_UTC(long tick) => DateTime.UnixEpoch.AddSeconds(tick);

    public static DateTime TimeTickToDt_Local(long tick) => TimeTickToDt_UTC(tick).ToLocalTime();

    public static bool IsLocal(DateTime t) => t.Kind == DateTimeKind.Local;

    /// <summary>"2h5m" or, from one day on, "1d1h".</summary>
    public static string CountDownTimeToStr(long countDown)
    {
        countDown = Math.Max(countDown, 0);
        return countDown < Day
            ? string.Format(_h_m, countDown / Hour, countDown % Hour / Minute)
            : string.Format(_d_h, countDown / Day, countDown % Day / Hour);
    }

    public static string CountDownTimeToStr(float t) => CountDownTimeToStr((long)t);

    public static string CountDownTimeToStr(TimeSpan ts) => CountDownTimeToStr((long)ts.TotalSeconds);

    /// <summary>"1d", "5h" or, in the last hour, "59:59".</summary>
    public static string CountDownTimeToStr_Min(long countDown) => countDown switch
    {
        >= Day => string.Format(_d, countDown / Day),
        >= Hour => string.Format(_h, countDown / Hour),
        _ => $"{countDown / Minute:00}:{countDown % Minute:00}",
    };

    /// <summary>"1d2h5s": every unit that is not zero.</summary>
    public static string CountDownTimeToStr_Min_2(long countDown)
    {
        static string Unit(long count, string format) => count > 0 ? string.Format(format, count) : "";
        return JoinUnits(Unit(countDown / Day, _d), Unit(countDown % Day / Hour, _h), Unit(countDown % Hour / Minute, _m), Unit(countDown % Minute, _s));
    }

    /// <summary>
    /// Puts amounts of several units side by side: "1d2h", or "1 T. 2 h" in a language that writes a space
    /// between a number and its unit, and so between one amount and the next. Empty parts are left out.
    /// </summary>
    public static string JoinUnits(params string[] parts) => string.Join(_h.Contains(' ') ? " " : "", parts.Where(part => part != ""));

    /// <summary>"60s": a number of seconds.</summary>
    public static string SecondsToStr(long seconds) => string.Format(_s, seconds);

    /// <summary>"27:05:09": the hours do not wrap.</summary>
    public static string CountDownTimeToStr_Sliod(long countDown) => $"{countDown / Hour:00}:{countDown % Hour / Minute:00}:{countDown % Minute:00}";

    /// <summary>"03:05:09": whole days are dropped.</summary>
    public static string CountDownTimeToStr_Solid(float time) => TimeSpan.FromSeconds(time).ToString(@"hh\:mm\:ss");
}
