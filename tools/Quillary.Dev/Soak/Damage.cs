using Quillary.Framework.Net;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Dev.Soak;

/// <summary>
/// Takes a seasoned player's data folder and breaks one thing at a time around a copy of it: a file, the folder
/// itself or the server, or lets another account or a server that lies at it. The game must start or say why not,
/// and the progress must still be there afterwards.
/// </summary>
sealed partial class Damage(DataHome original, long levels, int seed)
{
    const string SettingsFile = "settings.json";
    const int Flips = 3;

    static readonly string publishedFolder = Path.Combine("server", "packages");
    static readonly TimeSpan startUp = TimeSpan.FromSeconds(6);

    enum Harm { Emptied, Truncated, BitFlipped }

    public static Report Run(int seed)
    {
        using var original = new DataHome();
        PublishUpdate(original[Path.Combine(publishedFolder, PackageNames.Config)]);
        var settled = Report.OfWorker("settle", original.Folder);
        if (!original.Files("*.bundle").Any(file => file.StartsWith("PackageCache", StringComparison.Ordinal))) settled.Find("The update was not downloaded.");
        if (settled.Findings.Count > 0) return settled;

        File.WriteAllText(original[SettingsFile], GameProcess.SmallWindow);
        var cases = new Damage(original, settled.Figures[Visit.LevelsAtEnd], seed).Cases();
        var report = Report.OfAll(cases, one => one.Name, one =>
        {
            using var home = original.Copy();
            var found = new Report { Figures = { ["cases"] = 1 } };
            one.Try(home, found);
            return found;
        });
        report.Count("files", OwnFiles(original).Count());
        return report;
    }

    /// <summary>An update in which one table is a new file, so that the game has a package cache to damage.</summary>
    static void PublishUpdate(string folder)
    {
        var shippedFolder = Path.Combine(App.ProgramFolder, StreamingAssetsDefine.RootFolderName, PackageNames.Config);
        var shipped = PackageManifest.ReadCurrent(shippedFolder, PackageNames.Config);
        var old = shipped.Bundles.MaxBy(bundle => bundle.Size)!;
        var renewed = old with { FileName = "updated_" + old.FileName };
        (shipped with { Version = "update", Bundles = [.. shipped.Bundles.Except([old]), renewed] }).Publish(folder);
        File.Copy(Path.Combine(shippedFolder, old.FileName), Path.Combine(folder, renewed.FileName));
    }

    static IEnumerable<string> OwnFiles(DataHome home) => home.Files().Where(file => !file.StartsWith(publishedFolder, StringComparison.Ordinal));

    static byte[] Spoil(byte[] bytes, Harm harm, Random random)
    {
        if (harm == Harm.Emptied || bytes.Length == 0) return [];
        if (harm == Harm.Truncated) return bytes[..random.Next(1, bytes.Length)];

        // A database is mostly empty space, where a flip would change nothing; the room kept for the saves is all empty.
        var used = Enumerable.Range(0, bytes.Length).Where(index => bytes[index] != 0).ToList();
        if (used.Count == 0) used = [.. Enumerable.Range(0, bytes.Length)];
        bytes[used[random.Next(used.Count)]] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    static void ExpectRefusal(GameProcess game, string reason, Report report)
    {
        if (game.WaitForWindow() is not null) report.Find("The game started where it must not.");
        else if (game.Terminate() != 1 || !game.Complaints.Contains(reason)) report.Find($"The game did not say \"{reason}\".", game.Complaints);
    }

    static void LockFolder(DataHome home, Report report)
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.Delete(home.Folder, recursive: true);

        // No permission stops the superuser, but not even they can add a file to this folder of the system's.
        Directory.CreateSymbolicLink(home.Folder, OperatingSystem.IsLinux() ? "/proc" : "/System");
        using var game = new GameProcess(home.Path);
        ExpectRefusal(game, "cannot be written", report);
    }

    IEnumerable<(string Name, Action<DataHome, Report> Try)> Cases()
    {
        yield return ("a second copy", StartTwice);
        yield return ("a folder that cannot be written", LockFolder);
        foreach (var fault in Enum.GetValues<BadServer.Fault>()) yield return ($"server {fault}", (home, report) => BreakServer(home, fault, report));
        foreach (var trial in TrustCases()) yield return trial;

        var random = new Random(seed);
        foreach (var file in OwnFiles(original))
        {
            foreach (var harm in (Harm[])[Harm.Emptied, Harm.Truncated, .. Enumerable.Repeat(Harm.BitFlipped, Flips)])
            {
                var bytes = Spoil(File.ReadAllBytes(original[file]), harm, random);
                yield return ($"{file} {harm}", (home, report) => BreakFile(home, file, bytes, report));
            }
        }

        // Saves of the wrong shape: another save's file, which deciphers to a record of another kind, and a folder.
        var saves = OwnFiles(original).Where(IsSave).ToList();
        foreach (var file in saves)
        {
            if (saves.Find(other => other != file) is { } other) yield return ($"{file} holding {other}", (home, report) => BreakFile(home, file, File.ReadAllBytes(original[other]), report));
            yield return ($"{file} a folder", (home, report) => PutFolder(home, file, report));
        }
    }

    static bool IsSave(string file) => !Path.HasExtension(file) && Path.GetDirectoryName(file) == "";

    void PutFolder(DataHome home, string file, Report report)
    {
        File.Delete(home[file]);
        var folder = Directory.CreateDirectory(home[file]);
        File.WriteAllText(Path.Combine(folder.FullName, "notes.txt"), "mine");
        ExpectProgress(home, ServerSettings.Local, report);

        var kept = home[file + "." + AtomicFile.Damaged];
        if (!File.Exists(Path.Combine(kept, "notes.txt"))) report.Find("A folder in the place of a save was not kept whole.");
        if (!File.Exists(home[file])) report.Find("No save was written in the place of the folder.");
    }

    void BreakFile(DataHome home, string file, byte[] bytes, Report report)
    {
        File.WriteAllBytes(home[file], bytes);
        if (file == SettingsFile)
        {
            StartOrRefuse(home, report);
            File.Delete(home[file]);
        }

        // Even a ruined save loses nothing here, since the local server holds a second copy.
        ExpectProgress(home, ServerSettings.Local, report);

        // Without a server it would be the only copy, and someone may yet be able to mend it.
        var isSave = !Path.HasExtension(file) && bytes.Length > 0;
        if (isSave && !home.Files(file + "*").Any(kept => File.ReadAllBytes(home[kept]).SequenceEqual(bytes))) report.Find("A damaged save was written over.");
    }

    void BreakServer(DataHome home, BadServer.Fault fault, Report report)
    {
        using var server = new BadServer(fault, seed);
        ExpectProgress(home, server.Address, report);
    }

    void ExpectProgress(DataHome home, string server, Report report)
    {
        var visit = Report.OfWorker("visit", home.Folder, server);
        report.AddFindings(visit, "");
        if (visit.Figures.TryGetValue(Visit.LevelsAtStart, out var found) && found != levels) report.Find("Progress was lost.", $"{found} levels of {levels}");
    }

    static void StartOrRefuse(DataHome home, Report report)
    {
        using var game = new GameProcess(home.Path);
        if (game.WaitForWindow() is null)
        {
            ExpectRefusal(game, "cannot start", report);
            return;
        }

        Thread.Sleep(startUp);
        if (game.Terminate() != 0) report.Find("The game neither ran nor said why not.", game.Complaints);
    }

    void StartTwice(DataHome home, Report report)
    {
        using (var first = new GameProcess(home.Path))
        {
            if (first.WaitForWindow() is null) report.Find("The first copy showed no window.", first.Complaints);
            Thread.Sleep(startUp);

            // With the first copy standing still, any change to the folder is the second's doing.
            first.Signal("STOP");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var before = Listing();
            using (var second = new GameProcess(home.Path)) ExpectRefusal(second, "already running", report);
            if (!Listing().SequenceEqual(before)) report.Find("The second copy changed the data folder.");
            first.Signal("CONT");
            if (first.Terminate() != 0) report.Find("The first copy did not quit cleanly.", first.Complaints);
        }

        ExpectProgress(home, ServerSettings.Local, report);

        List<(string, long, DateTime)> Listing() => [.. home.Files().Select(file => (file, new FileInfo(home[file]).Length, File.GetLastWriteTimeUtc(home[file])))];
    }
}
