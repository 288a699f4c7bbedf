/*
 * Measures two leaderboard calls against a local server whose database already holds a million
 * players. Run writes the database with Fill, starts the server on the same folder, then has Time
 * post "rankAll" and afterwards "rankReport", one request at a time, each form signed by Signed.
 * Fill and the requests must build player ids through the same User, and the signature and the
 * server must share the one Salt, or the calls would not match the data and the token.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Quillary.Server;
using Quillary.Server.Ranks;
using Quillary.Server.Saves;
using Quillary.Server.Storage;
using static Quillary.Dev.Bench.BenchCommand;

namespace Quillary.Dev.Bench;

/// <summary>
/// The local server's leaderboards with a million players: the median and 99th percentile of "rankAll" and
/// "rankReport", each a whole call over loopback with its signature, key and database transaction.
/// </summary>
static class RankBench
{
    const int Players = 1_000_000;
    const int Warmup = 30;
    const int Calls = 400;
    const string Salt = "salt-of-the-rank-benchmark";

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("quillary-rank-bench-");
        try
        {
            // Read once, so that the filled week and the week_flag reported later are the same
            // even if a week ends during the run.
            var now = DateTimeOffset.UtcNow;
            var fill = Stopwatch.StartNew();
            Fill(Path.Combine(folder.FullName, "server.db"), RankWeek.Of(now), now.ToUnixTimeSeconds());
            Console.WriteLine(Figure("rank_fill_s", fill.Elapsed.TotalSeconds, "s"));

            using var server = GameServer.Start(new ServerOptions { DataFolder = folder.FullName, ShippedPackageFolder = folder.FullName, AppToken = Salt });
            server.Started.Wait();
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", server.Authorization);

            var week = RankWeek.Of(now).Id;
            var random = new Random(7);
            var all = Time(client, server.Address, "rankAll", _ => [("zrid", User(random.Next(Players))), ("week_limit", 50), ("global_limit", 100)]);
            // The warm-up counts as calls too, so the scores sent run from 400 to 829 and the week
            // scores from 60 to 489.
            var report = Time(client, server.Address, "rankReport", call =>
            [
                ("zrid", User(random.Next(Players))), ("score", 400 + call), ("week_score", 60 + call), ("week_flag", week),
                ("nickname", "Bench"), ("extra", """{"avatar":3,"BPVipId":""}"""),
            ]);

            Console.WriteLine(Figure("rank_all_median_ms", all.Median(), "ms"));
            Console.WriteLine(Figure("rank_all_p99_ms", all.Percentile(99), "ms"));
            Console.WriteLine(Figure("rank_report_median_ms", report.Median(), "ms"));
            Console.WriteLine(Figure("rank_report_p99_ms", report.Percentile(99), "ms"));
            return 0;
        }
        finally
        {
            // The client and the server are declared inside the try, so both are disposed before
            // their folder is deleted.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Scores spread as real players' are: most have finished a few dozen levels, a few many hundred.</summary>
    static void Fill(string path, RankWeek week, long now)
    {
        var random = new Random(11);
        var database = new Database(path, SaveStore.Schema, RankStore.Schema, RankCrowd.Schema);
        database.Transact(sql =>
        {
            RankStore.Fill(sql, week, Enumerable.Range(0, Players).Select(i =>
            {
                // Log-normal with a median of 60: a draw of 0 gives 60, 1 gives 163, and 4 would
                // give 3275 but is held to 3000.
                var score = (int)Math.Clamp(Math.Exp(Math.Log(60) + Normal(random)), 1, 3000);
                // About three players in ten get a week score of 0; the others spread around a
                // median of 8.
                var weekScore = random.NextDouble() < 0.7 ? (int)Math.Clamp(Math.Exp(Math.Log(8) + Normal(random)), 1, 500) : 0;
                return (User(i), $"Player {i}", score, weekScore);
            }), now);
            return 0;
        });
    }

    static List<double> Time(HttpClient client, string address, string method, Func<int, (string, object)[]> fields)
    {
        var samples = new List<double>();
        for (var call = 0; call < Warmup + Calls; call++)
        {
            // Built and signed before the watch starts, so the client's signing is not in the
            // sample.
            using var form = new FormUrlEncodedContent(Signed(fields(call)));
            var watch = Stopwatch.StartNew();
            using var answer = client.PostAsync($"{address}/qrlp01/v1/{method}", form).Result;
            var body = answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result;
            watch.Stop();
            // An error can come with a success status, so the body is searched as well; a failed
            // call stops the bench instead of passing as a quick one.
            if (body.Contains("\"errorCode\"", StringComparison.Ordinal)) throw new InvalidOperationException($"{method} failed: {body}");
            if (call >= Warmup) samples.Add(watch.Elapsed.TotalMilliseconds);
        }

        return samples;
    }

    /// <summary>
    /// Joins the fields in ordinal order of name with nothing between them, as in
    /// "game_ver=1.0.0global_limit=100os_type=Linux…", appends the salt, and adds the lower-case
    /// MD5 hex as "sig", which is itself outside the signed text.
    /// </summary>
    static Dictionary<string, string> Signed((string Name, object Value)[] own)
    {
        var fields = new SortedDictionary<string, string>(StringComparer.Ordinal) { ["os_type"] = "Linux", ["game_ver"] = "1.0.0", ["timestamp"] = "1700000000" };
        foreach (var (name, value) in own) fields[name] = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
        var text = string.Concat(fields.Select(field => $"{field.Key}={field.Value}")) + Salt;
        return new(fields) { ["sig"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text))) };
    }

    static string User(int index) => $"p{index:D7}";

    /// <summary>
    /// Box-Muller transform; NextDouble can return 0 but not 1, so taking it from 1 keeps the
    /// logarithm finite.
    /// </summary>
    static double Normal(Random random) => Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());
}
