namespace Quillary.Game.Ads;

/// <summary>From when on a kind of advertisement is shown: a day since the first, or a number of levels won. Either is enough.</summary>
public sealed class AdControlChecker
{
    const int FallbackDay = 2;
    const int FallbackLevel = 3;

    public int retentionDay;
    public int finishLevel;

    /// <summary>Reads "day_levels". A text of another shape leaves the rule as it is.</summary>
    public void Parse(string? config)
    {
        if (config?.Split('_') is not [var day, var level])
        {
            Log.Error($"AdShowParam config is wrong: {config}");
            return;
        }

        retentionDay = StaticTools_parse.StrToInt(day, FallbackDay);
        finishLevel = StaticTools_parse.StrToInt(level, FallbackLevel);
    }

    public bool Check() => UserRecordCtrl.retentionDayCount >= retentionDay || UserData.Instance.GetCurTotalLevelNum() >= finishLevel;

    public override string ToString() => $"(day:{retentionDay}, level:{finishLevel})";
}
