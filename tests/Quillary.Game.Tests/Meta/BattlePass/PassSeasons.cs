using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Tables;

namespace Quillary.Tests.Meta.BattlePass;

/// <summary>Seasons as a server would send them, with a short ladder of its own.</summary>
static class PassSeasons
{
    public static string Season(string id, string start, string end) =>
        $$"""{"id":"{{id}}","groupId":"test","startTime":"{{start}}","endTime":"{{end}}","coin":100,"box":2,"productId":"battle_pass"}""";

    /// <summary>As the server's answer does: a ladder of three levels needing 3, 5 and no keys, and the seasons given.</summary>
    public static void ServerSends(params string[] seasons)
    {
        TestTables.Replace(
            "TbBattlePassReward",
            """{"id":"l1","groupId":"test","name":"1","levelScore":3,"reward":1,"vipReward":3,"levelType":0}""",
            """{"id":"l2","groupId":"test","name":"2","levelScore":5,"reward":1,"vipReward":33,"levelType":1}""",
            """{"id":"l3","groupId":"test","name":"3","levelScore":0,"reward":2,"vipReward":0,"levelType":0}""");
        TestTables.Replace("TbBattlePass", seasons);
        BattlePassManager.Instance.OnReciveNetConfig(BattlePassSeasonList.FromTables(TableHelper.Configs));
    }
}
