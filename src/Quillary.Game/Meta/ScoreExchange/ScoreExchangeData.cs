namespace Quillary.Game.Meta.ScoreExchange;

/// <summary>The chest that fills now: its record and the row that the record's id named when this was made.</summary>
public sealed class ScoreExchangeData(ScoreExchangeSaveData data, ScoreExchangeConfig config)
{
    public ScoreExchangeSaveData data = data;
    public ScoreExchangeConfig config = config;
}
