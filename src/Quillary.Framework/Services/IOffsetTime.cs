namespace Quillary.Framework.Services;

/// <summary>Keeps the time offsets of the developer panel.</summary>
public interface IOffsetTime
{
    int GetOffsetDay();

    int GetOffsetHour();

    int GetOffsetMin();

    void SetOffsetDay(int day);

    void SetOffsetHour(int hour);

    void SetOffsetMin(int min);
}
