namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// The season the player is in: its keys, its levels' claims and whether its pass was bought. Whether the season runs
/// and when it ends locally are not saved: after a load the record stays invalid until the season is validated again.
/// </summary>
public sealed class BattlePassSaveData : BaseSaveData
{
    public string? id;
    public bool isPay;

    /// <summary>Keys toward the current level.</summary>
    public int count;

    /// <summary>Keys of the whole season.</summary>
    public int total_count;

    public BattlePassConfig? config;
    public List<BattlePassLevelInfo> levelInfos = [];

    /// <summary>Season ids of purchases that arrived before the season could be validated, delivered once it is.</summary>
    public List<string> heldPurchases = [];

    /// <summary>Season ids of passes that the other copy of the save paid for, restored once the season is validated.</summary>
    public List<string> heldRestores = [];

    /// <summary>
    /// Season ids of every pass paid and delivered, whether as that season's pass, as the pass of the season that ran
    /// at its delivery, or as its worth. Kept across seasons, so that a second delivery of one grants nothing. It says
    /// nothing of which season's pass is open: a pass paid for one season may have opened another's, or paid its worth.
    /// </summary>
    public List<string> paidSeasons = [];

    /// <summary>
    /// Season ids whose pass was opened, kept across seasons, so that a season entered again has its pass open only
    /// where it was granted in that season. A record saved before this list existed reads it as its paid seasons.
    /// </summary>
    public List<string>? openedSeasons;

    /// <summary>
    /// The keys and claims of seasons that have ended, by season id. A season entered again, as when the device's date
    /// is set back into it, takes them up again, so that no reward is claimed twice in one season.
    /// </summary>
    public List<BattlePassEndedSeason> endedSeasons = [];

    bool _isValid;
    DateTime _endTime_local = DateTime.MinValue;

    public bool IsValid() => _isValid;

    /// <summary>Answers whether the flag changed.</summary>
    public bool SetIsValid(bool valid)
    {
        var changed = _isValid != valid;
        _isValid = valid;
        return changed;
    }

    public DateTime GetEndTime() => _endTime_local;

    public void SetEndTime(DateTime endLocal) => _endTime_local = endLocal;

    public List<BattlePassLevelConfig> GetLevelConfigs() => config?.levelConfigs ?? [];

    public string? GetProductId() => config?.productId;

    /// <summary>The first level, in order, that is not finished; null when all are or there is no ladder.</summary>
    public BattlePassLevelConfig? GetCurrentLevelConfig() =>
        GetLevelConfigs().Find(level => GetLevelInfo(level.id) is not { isFinished: true });

    public string? GetCurrentLevelId() => GetCurrentLevelConfig()?.id;

    public BattlePassLevelInfo? GetLevelInfo(string? levelId, bool createIfNotExist = false)
    {
        var info = levelInfos.Find(entry => entry.id == levelId);
        if (info != null || !createIfNotExist || levelId == null) return info;

        info = new BattlePassLevelInfo { id = levelId };
        levelInfos.Add(info);
        return info;
    }

    /// <summary>
    /// Enters the season <paramref name="seasonId"/>. One that ran before takes up its keys and claims again, and a
    /// season whose pass was opened has it open, whichever copy or delivery opened it.
    /// </summary>
    public void Begin(string seasonId)
    {
        id = seasonId;
        if (endedSeasons.Find(season => season.id == seasonId) is { } ended)
        {
            endedSeasons.Remove(ended);
            (isPay, count, total_count) = (ended.isPay, ended.count, ended.total_count);
            levelInfos = ended.levelInfos;
        }

        isPay |= (openedSeasons ??= []).Contains(seasonId);
    }

    /// <summary>Opens the pass of the season <paramref name="seasonId"/> for good, also when it is entered again.</summary>
    public void OpenPass(string seasonId)
    {
        openedSeasons ??= [];
        if (!openedSeasons.Contains(seasonId)) openedSeasons.Add(seasonId);
        if (seasonId == id) isPay = true;
    }

    /// <summary>
    /// Clears the season for the next one, keeping its keys and claims among the ended seasons. Purchases still held
    /// wait for their own season's check.
    /// </summary>
    public void Reset()
    {
        if (id != null)
        {
            endedSeasons.RemoveAll(season => season.id == id);
            endedSeasons.Add(new() { id = id, isPay = isPay, count = count, total_count = total_count, levelInfos = levelInfos });
        }

        levelInfos = [];
        id = null;
        isPay = false;
        count = 0;
        total_count = 0;
        config = null;
        _isValid = false;
        _endTime_local = DateTime.MinValue;
    }
}
