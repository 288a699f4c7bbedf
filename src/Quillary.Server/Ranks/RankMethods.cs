/*
 * Answers a game's leaderboard calls by turning request fields into reads and writes on RankStore.
 * Report stores a player's scores and returns the ranks they give, UpdateInfo stores only name and
 * looks, and All returns the player's standings with the top lists. Each method reads its fields
 * first, then does its database work in one transaction inside Guard. Report and All call
 * RankCrowd.Move before reading any rank, so the ranks count the computer players' current scores.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillary.Server.Api;
using Quillary.Server.Storage;

namespace Quillary.Server.Ranks;

/// <summary>
/// The leaderboard methods "rankReport", "rankUserUpdateInfo" and "rankAll". A report names the week that the game
/// counts for; one that names another week than the running one is answered with <see cref="ErrorCode.WeekChanged"/>
/// and the running week's id, and only its total is kept. Every call first moves the computer players on.
/// </summary>
internal sealed class RankMethods(Database database, TimeProvider time)
{
    public const int DefaultWeekLimit = 50;
    public const int DefaultGlobalLimit = 100;
    /// <summary>
    /// Upper bound for both lists; a parsed limit of 500 becomes 200.
    /// </summary>
    public const int MaxLimit = 200;

    /// <summary>
    /// Counted in text elements, while the two lengths below count UTF-16 units.
    /// </summary>
    const int MaxNicknameLength = 24;
    const int MaxExtraLength = 512;
    const int MaxPassIdLength = 64;
    const string NoNickname = "Guest";

    public ApiAnswer Report(ApiRequest request)
    {
        var user = request.Name("zrid");
        var score = request.Int("score");
        var weekScore = request.Int("week_score");
        var weekFlag = request.Name("week_flag");
        var (nickname, extra) = (Nickname(request), Extra(request));

        // Read once, so the week, the crowd's move and the time stored with a score all belong to
        // the same instant.
        var now = time.GetUtcNow();
        var week = RankWeek.Of(now);
        return Guard(() => database.Transact(sql =>
        {
            RankCrowd.Move(sql, now);
            RankStore.Remember(sql, user, nickname, extra);
            var seconds = now.ToUnixTimeSeconds();
            // The total belongs to no week, so it is stored even when the reported week is over.
            // The ranks below are read after both writes and therefore include them.
            var changed = RankStore.SetScore(sql, RankStore.GlobalBoard, user, score, seconds);
            var isThisWeek = weekFlag == week.Id;
            // Writing a stale week's score here would credit last week's levels to the new week.
            // With |=, a rise on either board counts as a change.
            if (isThisWeek) changed |= RankStore.SetScore(sql, week.Id, user, weekScore, seconds);

            var data = new JsonObject
            {
                ["success"] = isThisWeek,
                ["score_changed"] = changed,
                ["week_rank"] = isThisWeek ? RankStore.Standing(sql, week.Id, user).Rank : 0,
                ["global_rank"] = RankStore.Standing(sql, RankStore.GlobalBoard, user).Rank,
                ["week"] = week.Id,
            };
            // The error answer still carries the data, because the game needs the running week's
            // id from it.
            return isThisWeek ? new ApiAnswer(data) : new ApiAnswer(data, ErrorCode.WeekChanged, "The week has changed.");
        }));
    }

    /// <summary>
    /// Touches no score, so a player without one stays off the boards. A missing nickname or extra
    /// is stored as its default, over whatever was there.
    /// </summary>
    public ApiAnswer UpdateInfo(ApiRequest request)
    {
        var user = request.Name("zrid");
        var (nickname, extra) = (Nickname(request), Extra(request));
        return Guard(() => database.Transact(sql =>
        {
            RankStore.Remember(sql, user, nickname, extra);
            return new ApiAnswer(new JsonObject { ["success"] = true });
        }));
    }

    public ApiAnswer All(ApiRequest request)
    {
        var user = request.Name("zrid");
        var weekLimit = Limit(request, "week_limit", DefaultWeekLimit);
        var globalLimit = Limit(request, "global_limit", DefaultGlobalLimit);

        var now = time.GetUtcNow();
        var week = RankWeek.Of(now);
        return Guard(() => database.Transact(sql =>
        {
            RankCrowd.Move(sql, now);
            var thisWeek = RankStore.Standing(sql, week.Id, user);
            var global = RankStore.Standing(sql, RankStore.GlobalBoard, user);
            // Not necessarily the week just before: if the running week is 2030-03-18 and the
            // player last scored in 2030-03-04, the latter is reported. With no earlier score,
            // rank and score are 0 and the flag falls back to the previous week's id.
            var lastWeekId = RankStore.LastWeekPlayed(sql, user, week);
            var lastWeek = lastWeekId is null ? RankStanding.None : RankStore.Standing(sql, lastWeekId, user);
            return new ApiAnswer(new JsonObject
            {
                ["isBanned"] = false,
                ["current_week_end_time"] = week.End.ToUnixTimeSeconds(),
                ["rank_user"] = new JsonObject
                {
                    ["global_rank"] = global.Rank,
                    ["global_score"] = global.Score,
                    ["week_rank"] = thisWeek.Rank,
                    ["week_score"] = thisWeek.Score,
                    ["week_flag"] = week.Id,
                    ["last_week_rank"] = lastWeek.Rank,
                    ["last_week_score"] = lastWeek.Score,
                    ["last_week_flag"] = lastWeekId ?? week.Previous.Id,
                },
                ["rank_list"] = new JsonObject
                {
                    ["week"] = List(RankStore.Top(sql, week.Id, weekLimit)),
                    ["global"] = List(RankStore.Top(sql, RankStore.GlobalBoard, globalLimit)),
                },
            });
        }));
    }

    /// <summary>
    /// Keeps the best-first order of RankStore.Top, which is the only sign of place since the rows
    /// carry no rank. The extra data goes out as a string of JSON, not as a nested object.
    /// </summary>
    static JsonArray List(List<RankEntry> entries) => new([.. entries.Select(entry => new JsonObject
    {
        ["zrid"] = entry.User,
        ["score"] = entry.Score,
        ["nickname"] = entry.Nickname,
        ["extra"] = entry.Extra,
    })]);

    static int Limit(ApiRequest request, string field, int fallback) =>
        request.Optional(field) is null ? fallback : Math.Min(MaxLimit, request.Int(field, min: 1));

    /// <summary>Shown to every other player, so it is kept short and free of control characters.</summary>
    static string Nickname(ApiRequest request)
    {
        // Control characters go first, so that Trim also reaches spaces that stood behind them.
        var text = new string([.. (request.Optional("nickname") ?? "").Where(c => !char.IsControl(c))]).Trim();
        var info = new StringInfo(text);
        // Cutting by text elements keeps an emoji or a letter with its combining accents whole.
        // The cut can fall right after a space, hence the second trim.
        if (info.LengthInTextElements > MaxNicknameLength) text = info.SubstringByTextElements(0, MaxNicknameLength).TrimEnd();
        return text.Length > 0 ? text : NoNickname;
    }

    /// <summary>Only the avatar and the pass are kept, and written anew, so nothing else reaches the other players.</summary>
    static string Extra(ApiRequest request)
    {
        // These defaults are what remains whenever the text is missing, too long, malformed or not
        // a JSON object.
        var kept = new JsonObject { ["avatar"] = 0, ["BPVipId"] = "" };
        var text = request.Optional("extra");
        if (string.IsNullOrEmpty(text) || text.Length > MaxExtraLength) return kept.ToJsonString();
        try
        {
            if (JsonNode.Parse(text) is not JsonObject given) return kept.ToJsonString();
            // Each field is judged alone: an avatar of 5 beside a numeric pass id keeps the 5 and
            // leaves the pass empty. A negative or fractional avatar stays 0.
            if (given["avatar"] is JsonValue avatar && avatar.TryGetValue<int>(out var id) && id >= 0) kept["avatar"] = id;
            if (given["BPVipId"] is JsonValue pass && pass.TryGetValue<string>(out var passId) && passId.Length <= MaxPassIdLength) kept["BPVipId"] = passId;
        }
        catch (JsonException)
        {
        }

        return kept.ToJsonString();
    }

    /// <summary>
    /// Turns a database failure into an error the game can be answered with; other exceptions pass
    /// through unchanged.
    /// </summary>
    static ApiAnswer Guard(Func<ApiAnswer> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException exception)
        {
            throw new ApiException(ErrorCode.ServerFailure, "The database failed.", exception);
        }
    }
}
