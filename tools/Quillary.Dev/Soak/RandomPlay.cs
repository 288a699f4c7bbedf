/*
 * Starts one worker process for each seed in a range and sums the reports that come back. In its
 * worker, Play launches a game and lets a monkey act in rounds until the actions are used up or
 * something is found; a round without a finding ends by letting the game settle, and some then go
 * home. One Random made from the seed drives the set-up, the monkey and the trips home, so a draw
 * added or moved changes what follows for that seed.
 */
using Quillary.Framework.Net;
using Quillary.Game.Items;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Items;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>Lets a <see cref="Monkey"/> loose on many games, which begin at many levels, rich and poor.</summary>
static class RandomPlay
{
    const int Games = 40;
    const int ActionsPerGame = 5000;
    const int MostActionsBetweenChecks = 150;

    /// <summary>
    /// Seed 100 plays games 100 to 139, and the name given to each is the command that plays it
    /// alone.
    /// </summary>
    public static Report Run(int seed) => Report.OfAll(
        Enumerable.Range(seed, Games), game => $"./dev soak-worker random {game}", game => Report.OfWorker("random", $"{game}"));

    public static void Play(int seed, Report report)
    {
        var random = new Random(seed);
        var watch = new Watch(report);

        // The early levels are where the guides and the unlocks are.
        var level = (seed % 4) switch { 0 => 1, 1 => random.Next(2, 14), 2 => random.Next(14, 60), _ => random.Next(60, 230) };
        var server = random.Next(3) == 0 ? ServerSettings.Local : ServerSettings.None;
        using var player = Player.Launch(new() { Seed = seed, Level = level, Server = server, ExpectedErrors = [""] });
        player.WaitUntil(() => DataManager.LoadDataFinished);
        player.Host.FrameLength = random.Next(3) == 0 ? 1 / 60f : 1 / 25f;
        if (random.Next(2) == 0) Enrich(random);
        player.WaitForStartUp();

        var monkey = new Monkey(player, random);
        watch.Story = () => monkey.Story;
        var firstLevel = UserData.Instance.GetCurTotalLevelNum();
        try
        {
            while (monkey.Actions < ActionsPerGame && report.Findings.Count == 0) PlayRound();
        }
        catch (TimeoutException timeout)
        {
            // Caught here so that the counts and the picture below still come; another exception
            // leaves Play at once and becomes a finding in Report.Hand.
            watch.Find(timeout.Message);
        }

        report.Count("games");
        report.Count("actions", monkey.Actions);
        report.Count("levels_won", UserData.Instance.GetCurTotalLevelNum() - firstLevel);
        if (report.Findings.Count == 0) return;

        var picture = Path.Combine(Path.GetTempPath(), $"quillary-soak-{seed}.png");
        player.Screenshot(picture);
        Console.Error.WriteLine($"The last screen of game {seed} is {picture}");

        void PlayRound()
        {
            // The draw is 0 to 149, so a round may have no actions and go straight to its checks.
            var end = Math.Min(monkey.Actions + random.Next(MostActionsBetweenChecks), ActionsPerGame);
            while (monkey.Actions < end && report.Findings.Count == 0)
            {
                monkey.Act();
                watch.Glance();
            }

            if (report.Findings.Count > 0) return;
            monkey.LetGo();
            Watch.Draw();
            watch.LetSettle(player);
            // Two rounds in three stop here, but the one that ends at the last action goes on to
            // the way home.
            if (report.Findings.Count > 0 || (random.Next(3) > 0 && end < ActionsPerGame)) return;

            report.Count("ways_home");
            if (WayHome.Take(player, random)) watch.LetSettle(player);
            else watch.Find("Home cannot be reached.");
        }
    }

    static void Enrich(Random random)
    {
        foreach (var item in TableHelper.Configs.TbItem.DataList)
        {
            var amount = item.Type == ItemType.Props ? random.Next(1, 30) : random.Next(1, 20_000);
            // The amount is drawn before this test, so the heart uses up a draw although it is
            // left as it was.
            if (item.Id != GameConst.ID_Heart) ItemData.Instance.AddSingleItemWithParams(item.Id, amount, PropChangedReason.Editor);
        }

        ShowProxy.Instance.SyncAllData(allProp: true);
    }
}
