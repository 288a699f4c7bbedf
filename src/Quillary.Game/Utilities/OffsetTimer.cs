using Quillary.Game.Cloud;

namespace Quillary.Game.Utilities;

/// <summary>Keeps the time offsets that the debug panel sets. The clock adds them only while the developer tools run.</summary>
public sealed class OffsetTimer : Singleton<OffsetTimer>, IOffsetTime
{
    public int GetOffsetDay() => GlobalData.activeDateCount;

    public int GetOffsetHour() => GlobalData.activeHourCount;

    public int GetOffsetMin() => GlobalData.activeMinCount;

    public void SetOffsetDay(int day) => GlobalData.activeDateCount = day;

    public void SetOffsetHour(int hour) => GlobalData.activeHourCount = hour;

    public void SetOffsetMin(int min) => GlobalData.activeMinCount = min;
}
