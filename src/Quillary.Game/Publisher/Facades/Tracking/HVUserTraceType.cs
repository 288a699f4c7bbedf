namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>How a user property is written: replaced, set only if it has no value yet, or added to.</summary>
public enum HVUserTraceType
{
    USER_SET,
    USER_SETONCE,
    USER_ADD,
}
