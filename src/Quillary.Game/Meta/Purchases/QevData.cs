namespace Quillary.Game.Meta.Purchases;

/// <summary>What the player has bought.</summary>
public sealed class QevData : BaseSaveData
{
    /// <summary>Of the active subscription; 0 without one.</summary>
    public int m_vipLevel;
    public bool m_hasRemoveInnerAndBanner;
    public List<BoughtIapInfo> m_boughtIapInfos = [];
    public List<HaveBoughtPushPackageInfo> m_pushPackageInfos = [];
    public RecordPrePushPackageInfo m_prePushPackageInfo;

    /// <summary>The ledger: every paid order delivered, oldest first. It decides what a merge of two saves owes.</summary>
    public List<DeliveredOrder> m_deliveredOrders = [];

    public void RecordPushPackageInfo(int pushId)
    {
        if (pushId >= 0) m_pushPackageInfos.Add(new() { pushPackageId = pushId, timestamp = DataHelper.GetTimeTick() });
    }

    public bool IsExistPushPackageInfo(int id) => m_pushPackageInfos.Exists(bought => bought.pushPackageId == id);

    public void RecordPrePushPackageInfo(int id)
    {
        if (id > 0) m_prePushPackageInfo = m_prePushPackageInfo with { pushPackageId = id, preShowTimestamp = DataHelper.GetTimeTick() };
    }

    public RecordPrePushPackageInfo GetPrePushPackageInfo() => m_prePushPackageInfo;
}
