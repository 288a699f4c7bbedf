namespace Quillary.Framework.Time;

/// <summary>A repeating event, with its period and the time left until it is next sent, both in milliseconds.</summary>
public sealed class LoopTimerArgs(AppEventType eventType, float timeMinSec)
{
    public readonly AppEventType eventType = eventType;
    public readonly float timeMinSec = timeMinSec;
    public float lessTimeMinSec = timeMinSec;
}
