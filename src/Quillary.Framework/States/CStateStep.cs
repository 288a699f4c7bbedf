namespace Quillary.Framework.States;

/// <summary>Whether a <see cref="CBaseState{TEnum}"/> is entering or leaving a state.</summary>
public enum CStateStep
{
    Enter,
    Quit,
}
