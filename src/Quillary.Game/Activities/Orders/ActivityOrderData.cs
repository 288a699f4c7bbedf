namespace Quillary.Game.Activities.Orders;

/// <summary>The orders' own record, saved as the <c>Data</c> text of the activity's state record.</summary>
public sealed class ActivityOrderData
{
    /// <summary>The round whose levels are played now; 0 before the first opening.</summary>
    public int curLevelGroup;

    /// <summary>One entry for each round won, in the order they were won. A round without one is neither won nor paid.</summary>
    public List<ActivityOrderGroupData> groupDatas = [];

    /// <summary>The round's entry; a new one, not won and not paid, only when asked to create it.</summary>
    public ActivityOrderGroupData? GetGroupData(int groupId, bool isCreateIfNotExists)
    {
        var entry = groupDatas.Find(group => group.groupId == groupId);
        if (entry != null || !isCreateIfNotExists) return entry;

        entry = new ActivityOrderGroupData { groupId = groupId };
        groupDatas.Add(entry);
        return entry;
    }
}
