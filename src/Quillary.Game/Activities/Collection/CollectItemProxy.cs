using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Collection;

/// <summary>Owns the collection event's record in the player's save, and starts its turns.</summary>
public sealed class CollectItemProxy : PlayerRecord<CollectItemProxy, CollectItemSaveData>
{
    public override void OnParse(string text)
    {
        base.OnParse(text);
        LogHelper.Log("CollectItem Data: " + StaticTools_parse.ClassToStr(m_saveData));
    }

    /// <summary>Opens the event for the first time, on turn 1.</summary>
    public void OnFirstOpen()
    {
        m_saveData.TurnId = 1;
        ResetBaseData();
        LogHelper.Log("收集活动 OnFirstOpen " + StaticTools_parse.ClassToStr(m_saveData));
        Send_Act_CollectItem(ActionCollectItem.start, m_saveData.TurnId);
    }

    /// <summary>Starts the next turn now; after the last turn comes the first again.</summary>
    public void OnEnterNextTurn()
    {
        var next = m_saveData.TurnId + 1;
        m_saveData.TurnId = next > LastTurnId() ? 1 : next;
        ResetBaseData();
        LogHelper.Log("收集活动 OnEnterNextTurn " + StaticTools_parse.ClassToStr(m_saveData));
        Send_Act_CollectItem(ActionCollectItem.start, m_saveData.TurnId);
    }

    public void ResetBaseData()
    {
        m_saveData.Level = 1;
        m_saveData.Progress = 0;
        m_saveData.OpenTime = CollectItemMgr.Instance.GetCurrentTimeStamp();
        CollectItemMgr.Instance.Save();
    }

    protected override string? FindFault(CollectItemSaveData record) =>
        record.Level < 1 || record.Progress < 0 || record.TurnId < 1 || record.OpenTime < 0 || record.LatestTime < 0 ? "it holds a level, progress, turn or time below its least" : null;

    static int LastTurnId() => TableHelper.Configs.TbCollectTurn.DataList.Select(row => row.Id).DefaultIfEmpty(1).Max();
}
