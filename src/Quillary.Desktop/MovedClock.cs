using Quillary.Framework.Time;

namespace Quillary.Desktop;

/// <summary>
/// The machine's clock moved on by the developer's offsets, as the game's own clock is. The local server's weeks follow
/// it; its answers carry the true time, to which the game adds the offsets itself.
/// </summary>
internal sealed class MovedClock(TimeProvider source) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => source.LocalTimeZone;

    public override long TimestampFrequency => source.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => source.GetUtcNow() + TimeManager.DeveloperOffset;

    public override long GetTimestamp() => source.GetTimestamp();
}
