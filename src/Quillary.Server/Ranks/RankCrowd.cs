using System.Text.Json.Nodes;
using Quillary.Server.Publishing;
using Quillary.Server.Storage;

namespace Quillary.Server.Ranks;

/// <summary>
/// The computer players that keep the boards from standing empty. The first call of a fresh server seeds a few hundred
/// of them; each has a pace of its own, most playing a few levels a day and a few a great many, and every week some sit
/// it out. Their scores follow from the clock alone, so they move on as it runs, and a restart picks up where they
/// are. Each call moves them to the present at most once a minute.
/// </summary>
internal static class RankCrowd
{
    public const int Size = 320;
    public const string IdPrefix = "crowd-";

    const long MoveEverySeconds = 60;
    const double SecondsPerDay = 86_400;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS rank_crowd (
            id INTEGER PRIMARY KEY CHECK (id = 1), seed INTEGER NOT NULL, seeded_at INTEGER NOT NULL, moved_at INTEGER NOT NULL);
        """;

    static readonly string[] FirstNames =
    [
        "Mia", "Lukas", "Hana", "Sofia", "Mateo", "Yuki", "Amara", "Noah", "Elif", "Jonas", "Lea", "Kenji", "Aylin", "Omar",
        "Chloé", "Luca", "Priya", "Diego", "Ingrid", "Tariq", "Nora", "Felix", "Ana", "Hiro", "Zoë", "Emre", "Maya", "Rafael",
        "Olga", "Minh", "Greta", "Tomás", "Aiko", "Bruno", "Leila", "Sven", "Dewi", "Marco", "Jisoo", "Pedro", "Ayla", "Malik",
        "Clara", "Rizky", "Inès", "Theo", "Sakura", "Andrés", "Mila", "Kofi", "Freya", "Arjun", "Lucía", "Björn", "Putri",
        "Giulia", "Yusuf", "Elena", "Joon", "Camila", "Anton", "Rosa", "Daniel", "Ema", "Nils", "Bea", "Haruto", "Selin",
    ];

    static readonly string[] Adjectives = ["Tidy", "Lucky", "Sunny", "Quick", "Clever", "Happy", "Cosy", "Brave", "Merry", "Busy", "Neat", "Jolly"];

    static readonly string[] Nouns = ["Fox", "Shelf", "Grocer", "Panda", "Otter", "Baker", "Bee", "Sorter", "Owl", "Cat", "Gran", "Stacker"];

    /// <summary>Seeds the crowd on the first call, and brings every member's scores up to <paramref name="now"/>.</summary>
    public static void Move(Transaction sql, DateTimeOffset now)
    {
        var seconds = now.ToUnixTimeSeconds();
        var stored = sql.Query(
            "SELECT seed, seeded_at, moved_at FROM rank_crowd",
            row => ((int Seed, long SeededAt, long MovedAt)?)(row.GetInt32(0), row.GetInt64(1), row.GetInt64(2))).SingleOrDefault();
        if (stored is not { } state)
        {
            state = (Random.Shared.Next(), seconds, 0);
            sql.Execute("INSERT INTO rank_crowd VALUES (1, $1, $2, $3)", state.Seed, state.SeededAt, state.MovedAt);
            for (var i = 0; i < Size; i++) Member.Of(state.Seed, i).Join(sql, now);
        }

        var week = RankWeek.Of(now);
        var sameWeek = RankWeek.Of(DateTimeOffset.FromUnixTimeSeconds(state.MovedAt)) == week;
        if (sameWeek && seconds - state.MovedAt < MoveEverySeconds && seconds >= state.MovedAt) return;

        for (var i = 0; i < Size; i++)
        {
            var member = Member.Of(state.Seed, i);
            RankStore.SetScore(sql, RankStore.GlobalBoard, member.User, member.GlobalScore(state.SeededAt, seconds), seconds);
            RankStore.SetScore(sql, week.Id, member.User, member.WeekScore(week, now), seconds);
        }

        sql.Execute("UPDATE rank_crowd SET moved_at = $1", seconds);
    }

    /// <summary>One computer player: what it is called, how it looks and how fast it plays. All follows from the seed.</summary>
    readonly record struct Member(int Seed, int Index, string Nickname, int Avatar, bool HoldsPass, double LevelsPerDay, int HeadStart)
    {
        public string User => $"{IdPrefix}{Index:D3}";

        public static Member Of(int seed, int index)
        {
            var random = new Random(Mix(seed, index, 0));
            var nickname = MakeNickname(random);
            var avatar = random.Next(1, 13);
            var holdsPass = random.NextDouble() < 0.15;

            // Skewed as real players are: most play a few levels a day, some play for hours.
            var levelsPerDay = Math.Clamp(Math.Exp(Math.Log(3) + (0.9 * Normal(random))), 0.2, 40);
            var headStart = (int)Math.Clamp(Math.Exp(Math.Log(45) + (0.8 * Normal(random))), 1, 900);
            return new Member(seed, index, nickname, avatar, holdsPass, levelsPerDay, headStart);
        }

        public void Join(Transaction sql, DateTimeOffset now)
        {
            var extra = new JsonObject
            {
                ["avatar"] = Avatar,
                ["BPVipId"] = HoldsPass ? PassSeasons.RunningId(DateOnly.FromDateTime(now.UtcDateTime)) : "",
            };
            RankStore.Remember(sql, User, Nickname, extra.ToJsonString(), isBot: true);
        }

        public int GlobalScore(long seededAt, long now) => HeadStart + (int)(LevelsPerDay * Math.Max(0, now - seededAt) / SecondsPerDay);

        /// <summary>Zero in a week it sits out; otherwise rising with the week's hours at this week's pace.</summary>
        public int WeekScore(RankWeek week, DateTimeOffset now)
        {
            var random = new Random(Mix(Seed, Index, week.Monday.DayNumber));
            if (random.NextDouble() < 0.2) return 0;

            var pace = LevelsPerDay * (0.4 + (1.2 * random.NextDouble()));
            var days = Math.Clamp((now - week.Start).TotalSeconds / SecondsPerDay, 0, 7);
            return (int)((pace * days) + (1.5 * random.NextDouble()));
        }

        static string MakeNickname(Random random)
        {
            var name = FirstNames[random.Next(FirstNames.Length)];
            return random.Next(10) switch
            {
                < 4 => name,
                < 6 => $"{name}{random.Next(10, 100)}",
                < 7 => $"{name}_{(char)('A' + random.Next(26))}",
                < 9 => $"{Adjectives[random.Next(Adjectives.Length)]}{Nouns[random.Next(Nouns.Length)]}",
                _ => $"{name.ToLowerInvariant()}{random.Next(1970, 2012)}",
            };
        }

        /// <summary>The same for the same numbers in every run, which <see cref="HashCode"/> is not.</summary>
        static int Mix(int a, int b, int c)
        {
            var hash = unchecked((uint)a * 0x9E3779B1u ^ ((uint)b + 0x7F4A7C15u) * 0x85EBCA77u ^ ((uint)c + 0x165667B1u) * 0xC2B2AE3Du);
            hash ^= hash >> 15;
            return (int)(hash & int.MaxValue);
        }

        static double Normal(Random random) => Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());
    }
}
