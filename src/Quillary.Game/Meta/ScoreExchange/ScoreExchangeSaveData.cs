namespace Quillary.Game.Meta.ScoreExchange;

/// <summary>The star chests' record: the chest that fills now, its stars, and the chests opened.</summary>
public sealed class ScoreExchangeSaveData : BaseSaveData
{
    /// <summary>The row of the chest that fills now; 0 until the chests first open.</summary>
    public int id;

    /// <summary>Stars gathered toward that chest; what is over its need after an opening stays for the next.</summary>
    public int count;

    /// <summary>The chests opened in this round, each once. Chests that come back leave it when every chest is opened.</summary>
    public List<int> haveExchangeList = [];

    /// <summary>Every opening ever, one id for each.</summary>
    public List<int> haveExchangeList_record = [];
}
