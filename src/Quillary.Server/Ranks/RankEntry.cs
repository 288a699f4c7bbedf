namespace Quillary.Server.Ranks;

/// <summary>One row of a board as the game shows it.</summary>
internal sealed record RankEntry(string User, int Score, string Nickname, string Extra);
