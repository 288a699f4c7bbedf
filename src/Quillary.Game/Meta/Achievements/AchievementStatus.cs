namespace Quillary.Game.Meta.Achievements;

/// <summary>How far an achievement has come. It only ever moves forward.</summary>
public enum AchievementStatus
{
    inlock = 0,
    unlocked = 1,
    finished = 2,
    gotReward = 3,
}
