using Quillary.Server.Storage;

namespace Quillary.Server.Ranks;

/// <summary>
/// The boards: the world board "global" and one board for each week, named by the week's id. A player's rank is one
/// more than the number of better scores, where a higher score is better and, of equal ones, the one reached first.
/// The scores above a player are counted from the tally of each score, and the equal ones from the board's index, so
/// neither reads the board itself.
/// </summary>
internal static class RankStore
{
    public const string GlobalBoard = "global";

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS rank_players (
            user TEXT PRIMARY KEY, nickname TEXT NOT NULL, extra TEXT NOT NULL, is_bot INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS rank_scores (
            board TEXT NOT NULL, user TEXT NOT NULL, score INTEGER NOT NULL, reached_at INTEGER NOT NULL, PRIMARY KEY (board, user));
        CREATE INDEX IF NOT EXISTS rank_scores_in_order ON rank_scores (board, score DESC, reached_at, user);
        CREATE INDEX IF NOT EXISTS rank_scores_of_user ON rank_scores (user, board);
        CREATE TABLE IF NOT EXISTS rank_tallies (
            board TEXT NOT NULL, score INTEGER NOT NULL, players INTEGER NOT NULL, PRIMARY KEY (board, score)) WITHOUT ROWID;
        """;

    /// <summary>Keeps the player's name and extra data, which every board shows.</summary>
    public static void Remember(Transaction sql, string user, string nickname, string extra, bool isBot = false) => sql.Execute(
        "INSERT INTO rank_players VALUES ($1, $2, $3, $4) ON CONFLICT (user) DO UPDATE SET nickname = $2, extra = $3",
        user, nickname, extra, isBot ? 1 : 0);

    public static bool IsKnown(Transaction sql, string user) =>
        sql.Query("SELECT 1 FROM rank_players WHERE user = $1", _ => true, user).Count > 0;

    /// <summary>
    /// Raises the player's score on the board. Scores count finished levels, which only grow, so a lower one is a
    /// report that arrived late and is ignored; a score of 0 puts no one on a board. The time of reaching a score
    /// changes only with the score. Answers whether the score changed.
    /// </summary>
    public static bool SetScore(Transaction sql, string board, string user, int score, long now)
    {
        var old = Score(sql, board, user);
        if (score <= (old?.Score ?? 0)) return false;

        if (old is { } before) Tally(sql, board, before.Score, -1);

        // One statement, so that the score is written over whatever row the board's key finds, even one the lookup missed.
        sql.Execute(
            "INSERT INTO rank_scores VALUES ($1, $2, $3, $4) ON CONFLICT (board, user) DO UPDATE SET score = $3, reached_at = $4",
            board, user, score, now);
        Tally(sql, board, score, +1);
        return true;
    }

    public static RankStanding Standing(Transaction sql, string board, string user)
    {
        if (Score(sql, board, user) is not { } own) return RankStanding.None;

        var above = sql.Query(
            "SELECT COALESCE(SUM(players), 0) FROM rank_tallies WHERE board = $1 AND score > $2",
            row => row.GetInt64(0), board, own.Score).Single();
        var earlier = sql.Query(
            "SELECT COUNT(*) FROM rank_scores WHERE board = $1 AND score = $2 AND reached_at < $3",
            row => row.GetInt64(0), board, own.Score, own.ReachedAt).Single();
        var beforeByName = sql.Query(
            "SELECT COUNT(*) FROM rank_scores WHERE board = $1 AND score = $2 AND reached_at = $3 AND user < $4",
            row => row.GetInt64(0), board, own.Score, own.ReachedAt, user).Single();
        return new RankStanding((int)Math.Min(int.MaxValue, above + earlier + beforeByName + 1), own.Score);
    }

    /// <summary>The best <paramref name="limit"/> players of the board, best first.</summary>
    public static List<RankEntry> Top(Transaction sql, string board, int limit) => sql.Query(
        """
        SELECT s.user, s.score, p.nickname, p.extra FROM rank_scores s JOIN rank_players p ON p.user = s.user
        WHERE s.board = $1 ORDER BY s.score DESC, s.reached_at, s.user LIMIT $2
        """,
        row => new RankEntry(row.GetString(0), row.GetInt32(1), row.GetString(2), row.GetString(3)),
        board, limit);

    /// <summary>The latest week before <paramref name="week"/> in which the player has a score.</summary>
    public static string? LastWeekPlayed(Transaction sql, string user, RankWeek week) => sql.Query(
        "SELECT board FROM rank_scores WHERE user = $1 AND board < $2 AND board <> $3 ORDER BY board DESC LIMIT 1",
        row => row.GetString(0), user, week.Id, GlobalBoard).SingleOrDefault();

    /// <summary>
    /// Adds many players at once, each with a world score and a score of <paramref name="week"/>, and counts the tallies
    /// afresh. For filling a board to measure it; the players must be new to it.
    /// </summary>
    public static void Fill(Transaction sql, RankWeek week, IEnumerable<(string User, string Nickname, int Score, int WeekScore)> players, long now)
    {
        foreach (var (user, nickname, score, weekScore) in players)
        {
            sql.Execute("INSERT INTO rank_players VALUES ($1, $2, '{}', 0)", user, nickname);
            if (score > 0) sql.Execute("INSERT INTO rank_scores VALUES ($1, $2, $3, $4)", GlobalBoard, user, score, now);
            if (weekScore > 0) sql.Execute("INSERT INTO rank_scores VALUES ($1, $2, $3, $4)", week.Id, user, weekScore, now);
        }

        Recount(sql);
    }

    /// <summary>Counts the tallies afresh from the scores.</summary>
    public static void Recount(Transaction sql)
    {
        sql.Execute("DELETE FROM rank_tallies");
        sql.Execute("INSERT INTO rank_tallies SELECT board, score, COUNT(*) FROM rank_scores GROUP BY board, score");
    }

    static (int Score, long ReachedAt)? Score(Transaction sql, string board, string user) => sql.Query(
        "SELECT score, reached_at FROM rank_scores WHERE board = $1 AND user = $2",
        row => ((int Score, long ReachedAt)?)(row.GetInt32(0), row.GetInt64(1)), board, user).SingleOrDefault();

    static void Tally(Transaction sql, string board, int score, int change)
    {
        sql.Execute(
            "INSERT INTO rank_tallies VALUES ($1, $2, $3) ON CONFLICT (board, score) DO UPDATE SET players = players + $3",
            board, score, change);
        sql.Execute("DELETE FROM rank_tallies WHERE board = $1 AND score = $2 AND players <= 0", board, score);
    }
}
