namespace Quillary.Game.Haptics;

/// <summary>The kinds of haptic feedback.</summary>
public enum VibrateTypes
{
    Selection,
    Success,
    Warning,
    Failure,
    Skill,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
