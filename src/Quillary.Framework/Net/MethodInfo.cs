namespace Quillary.Framework.Net;

/// <summary>The cool-down of one server method, counted in ticks of a second.</summary>
public sealed class MethodInfo(int cTime = 0)
{
    public MethodStatus status;
    public int coolingTime = cTime;
    public int timer;

    public enum MethodStatus
    {
        Normal,
        Cooling,
    }

    public bool IsCooling => status == MethodStatus.Cooling;

    /// <summary>A running cool-down is not restarted.</summary>
    public void StartCooling()
    {
        if (IsCooling || coolingTime <= 0) return;
        timer = 0;
        status = MethodStatus.Cooling;
    }

    public void CheckTimer(int deltaInt)
    {
        if (!IsCooling) return;
        timer += deltaInt;
        if (timer >= coolingTime) status = MethodStatus.Normal;
    }
}
