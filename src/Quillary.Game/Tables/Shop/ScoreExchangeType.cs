namespace Quillary.Game.Tables.Shop;

/// <summary>Whether a chest opens once or comes round again.</summary>
public enum ScoreExchangeType
{
    Normal = 0,
    Cycle = 1,
}
