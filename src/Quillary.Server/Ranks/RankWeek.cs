using System.Globalization;

namespace Quillary.Server.Ranks;

/// <summary>
/// A week of the weekly board: from Monday 00:00 to the next Monday 00:00, UTC. Its id is the date of its Monday,
/// such as "2030-03-04", so ids sort in the order of the weeks.
/// </summary>
internal readonly record struct RankWeek(DateOnly Monday)
{
    public string Id => Monday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public DateTimeOffset Start => new(Monday.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);

    public DateTimeOffset End => Start.AddDays(7);

    public RankWeek Previous => new(Monday.AddDays(-7));

    public static RankWeek Of(DateTimeOffset time)
    {
        var day = DateOnly.FromDateTime(time.UtcDateTime);
        var sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return new RankWeek(day.AddDays(-sinceMonday));
    }
}
