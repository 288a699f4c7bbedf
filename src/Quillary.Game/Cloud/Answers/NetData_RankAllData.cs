/*
 * Carries the leaderboard answer of NetHelper.RequestRankAllData, or just isBanned for a banned
 * player.
 */
namespace Quillary.Game.Cloud.Answers;

/// <summary>Everything the leaderboard page shows.</summary>
public sealed class NetData_RankAllData
{
    public bool isBanned;
    public int current_week_end_time;
    public NetData_RankUserData? rank_user;
    public NetData_RankListData? rank_list;
}
