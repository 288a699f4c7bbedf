namespace Quillary.Game.Meta.Achievements;

/// <summary>One achievement's saved state.</summary>
public sealed class AchievementInfo
{
    public int id;
    public AchievementStatus status;

    /// <summary>When its reward was claimed, in Unix seconds; 0 before.</summary>
    public long timeTick_GotReward;

    /// <summary>Moves the status on; a status further back is refused. Answers whether it changed.</summary>
    public bool SetStatus(AchievementStatus next)
    {
        if (next <= status) return false;
        status = next;
        return true;
    }
}
