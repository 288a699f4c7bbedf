namespace Quillary.Game.Utilities;

public static partial class DataHelper
{
    /// <summary>Now in Unix seconds, by the server's clock once that is known.</summary>
    public static long GetTimeTick() => TimeManager.GetCurrentTimeTick();

    public static DateTime GetTime() => TimeManager.Instance.GetTime();

    public static DateTime GetDate() => TimeManager.Instance.GetDate();
}
