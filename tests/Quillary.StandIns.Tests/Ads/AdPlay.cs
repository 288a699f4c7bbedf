using Quillary.Game.Ads;
using Quillary.Game.Analytics;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Ads;

/// <summary>What the advertisement tests do to a running game.</summary>
static class AdPlay
{
    /// <summary>Starts the game at home with these members of the "adStandIn" settings, and lets the slots load.</summary>
    public static Player Start(string switches = "", string? folder = null, Action? beforeLaunch = null, TestLevel? level = null)
    {
        var game = Player.Before(level ?? new TestLevel(), new() { Settings = Section(switches), DataFolder = folder }, beforeLaunch);
        game.Step(10);
        return game;
    }

    public static void Switch(string switches) => Settings.Override(Section(switches));

    /// <summary>Replaces the advertising rows of the global table, as the server can. Unless told otherwise, everything is allowed.</summary>
    public static void Rules(string from = "1_0", int cooldown = 0, int warmBoots = 1, int quietMinutes = 60)
    {
        (string Key, object Value)[] rows =
        [
            ("AdsInterShow", from), ("AdsBannerShow", from), ("AdsWarmBootShow", from), ("AdsInterCD", cooldown),
            ("AdsWarmBootCDCount", warmBoots), ("AdsWarmBootCDInverval", quietMinutes),
        ];
        var kept = TableHelper.LoadJson("tbglobal").EnumerateArray()
            .Where(shipped => !rows.Any(row => row.Key == shipped.GetProperty("key").GetString()))
            .Select(shipped => shipped.GetRawText());
        var text = string.Join(',', kept.Concat(rows.Select(row => $$"""{"key":"{{row.Key}}","str":"{{row.Value}}"}""")));
        TableHelper.OverwriteTables(new Dictionary<string, string> { ["TbGlobal"] = $"[{text}]" });
    }

    /// <summary>Asks for a rewarded video as a screen does. The list collects the answers.</summary>
    public static List<bool> AskForVideo(bool startCD = false, int reloadDelay = 0)
    {
        var answers = new List<bool>();
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(StatisticsHelper.Scenes_ShowAd.coins, answers.Add, startCD, reloadDelay);
        return answers;
    }

    /// <summary>Lets a full-screen advertisement run out and the next one load. Answers whether there was one.</summary>
    public static bool SitThroughAd(this Player game)
    {
        var wasShowing = AdManager.Instance.IsVideoAdShowing;
        game.WaitUntil(() => !AdManager.Instance.IsVideoAdShowing);
        game.Step(3);
        return wasShowing;
    }

    static string Section(string switches) => $$"""{ "adStandIn": { {{switches}} } }""";
}
