namespace Quillary.Dev.Levels;

/// <summary>The computer opponent of a duel: the easy one, or the hard one that a row of won duels brings.</summary>
enum DuelOpponent
{
    Easy,
    Hard,
}
