namespace Quillary.Game.Meta.Achievements;

/// <summary>The achievements' record: the state of each one that has been looked at.</summary>
public sealed class AchievementSaveData : BaseSaveData
{
    public List<AchievementInfo> infos = [];

    public AchievementInfo? GetInfo(int id, bool createIfNotExist)
    {
        var info = infos.Find(known => known.id == id);
        if (info == null && createIfNotExist) infos.Add(info = new AchievementInfo { id = id });
        return info;
    }
}
