namespace Quillary.Game.Player;

/// <summary>The player's profile and level progress as saved.</summary>
public sealed class UserSaveData : BaseSaveData
{
    public int GroupId;
    public string userName = "";

    /// <summary>Play time as older saves kept it; the statistics record takes it over once.</summary>
    public float totalPlayTime;

    public UserLevelData LevelData = new();
    public UserAvatar avatarInfo = new();
    public UserAdjustAttribution? adjustAttribution = new();
    public GamePopupData popupData = new();
}
