namespace Quillary.Game.Cloud.Answers;

/// <summary>The two leaderboards, best first.</summary>
public sealed class NetData_RankListData
{
    public List<NetData_RankPlayerData> week = [];
    public List<NetData_RankPlayerData> global = [];
}
