using Quillary.Framework.Net;

namespace Quillary.Dev.Soak;

// Callers that must not be trusted: other accounts on the machine, and servers that send what no play can reach.
sealed partial class Damage
{
    const int ForgedExtraLevels = 500;

    static readonly string deeplyNested = new string('[', 100_000) + new string(']', 100_000);

    /// <summary>Each copy is further on than the player, and holds something that no play can reach.</summary>
    IEnumerable<(string Name, Dictionary<string, string> Records)> AbsurdCopies()
    {
        var further = $$$"""{"infos":[{"type":1,"value":{{{levels + 100}}}}]}""";
        yield return ("negative coins and hearts, and a level far beyond the table", new()
        {
            ["Counter"] = further,
            ["Item"] = """["{\"id\":102,\"count\":-999999}","{\"id\":101,\"count\":-5}"]""",
            ["User"] = """{"userName":"Cloud","LevelData":{"LevelId":1000000000}}""",
        });
        yield return ("coins beyond the int range", new() { ["Counter"] = further, ["Item"] = """["{\"id\":102,\"count\":1099511627776}"]""" });
        yield return ("a level below the first", new() { ["Counter"] = further, ["User"] = """{"LevelData":{"LevelId":-7}}""" });
        yield return ("an item list of the wrong type", new() { ["Counter"] = further, ["Item"] = """{"id":102,"count":7}""" });
        yield return ("a record nested a hundred thousand deep", new() { ["Counter"] = further, ["SystemOpen"] = deeplyNested });
        yield return ("a negative counter", new() { ["Counter"] = $$$"""{"infos":[{"type":1,"value":{{{levels + 100}}}},{"type":2,"value":-3}]}""" });
    }

    IEnumerable<(string Name, Action<DataHome, Report> Try)> TrustCases()
    {
        if (OperatingSystem.IsLinux()) yield return ("forged requests", ForgeRequests);
        foreach (var (name, records) in AbsurdCopies()) yield return ($"absurd copy: {name}", (home, report) => OfferAbsurdCopy(home, records, report));
    }

    /// <summary>While the real game runs, another account tries the local server; afterwards the progress must be the game's own.</summary>
    void ForgeRequests(DataHome home, Report report)
    {
        var userId = File.ReadAllText(home[Path.Combine("Publisher", "user-id.txt")]).Trim();
        using (var game = new GameProcess(home.Path))
        {
            if (game.WaitForWindow() is null)
            {
                report.Find("The game showed no window.", game.Complaints);
                return;
            }

            // The window shows before the game is put together, and the server with it.
            var ports = Forger.ListeningPortsOf(game.Id);
            for (var waited = 0; ports.Count == 0 && waited < 300 && !game.HasExited; waited++)
            {
                Thread.Sleep(100);
                ports = Forger.ListeningPortsOf(game.Id);
            }

            if (ports.Count == 0) report.Find("The game's local server was not found.", game.Complaints);
            Thread.Sleep(startUp);
            foreach (var port in ports) new Forger(port, userId).Attack((int)levels + ForgedExtraLevels, report);
            if (game.Terminate() != 0) report.Find("The game did not quit cleanly after the forged requests.", game.Complaints);
        }

        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(home.Folder) != PrivateFolder.OwnerOnly) report.Find("Other users may enter the data folder.", $"{File.GetUnixFileMode(home.Folder)}");
        ExpectProgress(home, ServerSettings.Local, report);
    }

    void OfferAbsurdCopy(DataHome home, Dictionary<string, string> records, Report report)
    {
        using var server = new AbsurdServer(records);
        ExpectProgress(home, server.Address, report);
        report.Count("absurd_copies", server.CopiesSent);
        if (server.CopiesSent == 0) report.Find("The game never asked for the absurd copy.");
        else if (server.UploadsAfterCopy == 0) report.Find("The game did not put its own save back over the absurd copy.");
        else if (report.Findings.Count == 0) report.Count("absurd_copies_refused");
    }
}
