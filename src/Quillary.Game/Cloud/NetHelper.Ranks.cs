/*
 * Reports scores, changes the player's leaderboard entry and fetches the rankings. Each method
 * first asks UserIdFor for the logged-in user's id and gives up without a request if there is
 * none. The answers come back through Call; a failed result reaches the caller as null or just as
 * a warning in the log.
 */
using Quillary.Game.Cloud.Account;
using Quillary.Game.Cloud.Answers;

namespace Quillary.Game.Cloud;

// The leaderboard methods. They send nothing while nobody is logged in.
public static partial class NetHelper
{
    /// <summary>
    /// The error code that RequestRankAllData turns into a banned result instead of a plain
    /// failure.
    /// </summary>
    const int BannedFromRanks = 1004;

    /// <summary>
    /// With nobody logged in, the handler gets null and -1 at once, without a request. A missing
    /// randId is sent as "nodata".
    /// </summary>
    public static void ReportUserRankData(int level, int weekLevel, string? randId, string? name, string? extra, Action<NetData_RankReportResult?, int>? onFinish)
    {
        if (UserIdFor(nameof(ReportUserRankData)) is not { } zrid)
        {
            onFinish?.Invoke(null, -1);
            return;
        }

        (string, object?)[] fields =
        [
            ("zrid", zrid), ("score", level), ("week_score", weekLevel), ("week_flag", string.IsNullOrEmpty(randId) ? "nodata" : randId),
            ("nickname", name), ("extra", extra),
        ];
        Call("rankReport", fields, answer =>
        {
            var result = ReadRecord<NetData_RankReportResult>(answer);
            // Only a readable answer that says no is logged here; the handler receives it all the
            // same, and null if there was none.
            if (result is { success: false }) Log.Warning($"ReportUserRankData failed. error:{answer.errorCode}");
            onFinish?.Invoke(result, answer.errorCode);
        });
    }

    public static void UpdateUserRankInfo(string? name, string? extra)
    {
        if (UserIdFor(nameof(UpdateUserRankInfo)) is not { } zrid) return;
        Call("rankUserUpdateInfo", [("zrid", zrid), ("nickname", name), ("extra", extra)], answer =>
        {
            // A failed request and a refusal by the server are logged apart: the first with the
            // result type, the second with the error code.
            if (answer.resultType != NetLoadResponseType.Success) Log.Warning($"UpdateUserRankInfo failed. {answer.resultType}");
            else if (NetConfigDataJsonParser.GetKeyBoolValue(answer.jsonData, "success", false)) Log.Info("UpdateUserRankInfo success.");
            else Log.Warning($"UpdateUserRankInfo failed. error:{answer.errorCode}");
        });
    }

    /// <summary>A limit of 0 leaves the length of that list to the server.</summary>
    public static void RequestRankAllData(int weekLimit, int globalLimit, Action<NetData_RankAllData?>? onFinish)
    {
        if (UserIdFor(nameof(RequestRankAllData)) is not { } zrid)
        {
            onFinish?.Invoke(null);
            return;
        }

        List<(string, object?)> fields = [("zrid", zrid)];
        // Limits of 0 or below are left out of the request instead of being sent.
        if (weekLimit > 0) fields.Add(("week_limit", weekLimit));
        if (globalLimit > 0) fields.Add(("global_limit", globalLimit));
        Call("rankAll", [.. fields], answer =>
        {
            if (answer.resultType != NetLoadResponseType.Success)
            {
                // A ban gives an object with isBanned set and no ranks, so the page can tell it
                // from null, which means that the request failed.
                onFinish?.Invoke(answer.errorCode == BannedFromRanks ? new NetData_RankAllData { isBanned = true } : null);
                Log.Warning($"RequestRankAllData failed. {answer.resultType} error:{answer.errorCode}");
                return;
            }

            var ranks = ReadRecord<NetData_RankAllData>(answer);
            onFinish?.Invoke(ranks);
            // Both lists are checked because a JSON null can replace their empty defaults.
            if (ranks?.rank_list is { week: { } week, global: { } all }) Log.Info($"RequestRankAllData success. week({week.Count}) global({all.Count})");
        });
    }

    /// <summary>
    /// A missing service, a null id and an empty id all count as not logged in; the caller's name
    /// is just for the warning.
    /// </summary>
    static string? UserIdFor(string caller)
    {
        if (AccountManager.Service?.zrid is { Length: > 0 } zrid) return zrid;
        Log.Warning($"{caller}: zrid is null");
        return null;
    }
}
