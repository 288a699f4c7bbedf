namespace Quillary.Game.Utilities.Conditions;

/// <summary>What kind of value a condition looks at.</summary>
public enum ConditionType
{
    none,
    playerstate,
    counter,
    prop,
}
