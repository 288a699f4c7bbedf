namespace Quillary.Game.Publisher;

/// <summary>How a user property is written: replaced, added to, or set only if it has no value yet.</summary>
public enum SDKPropertyType
{
    SetUserProperty,
    SetAddedProperty,
    SetOnceProperty,
}
