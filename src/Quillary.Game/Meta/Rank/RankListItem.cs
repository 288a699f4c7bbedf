using System.Globalization;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Profile;

namespace Quillary.Game.Meta.Rank;

/// <summary>A row of a board: rank, avatar, name and score, in a frame of its own for a player who holds the running battle pass.</summary>
public class RankListItem : ReuseScrollRectItem
{
    public SceneObject normal = null!;
    public SceneObject vip = null!;
    public List<Label> userNames = [];
    public List<Label> userLevels = [];
    public RankingInfo rankingInfo = null!;
    public PlayerAvavtarInfoComp playerAvavtar = null!;

    public virtual void SetData(RankPlayerData? data)
    {
        if (data is null) return;

        foreach (var label in userNames) label.SetPlainText(data.name ?? "");
        foreach (var label in userLevels) label.SetPlainText(data.score.ToString(CultureInfo.InvariantCulture));
        rankingInfo.SetRanking(data.rank);
        playerAvavtar.Init();
        playerAvavtar.SetAvatarId(data.Avatar());

        var pass = data.BPVipId();
        var isVip = !string.IsNullOrEmpty(pass) && pass == BattlePassManager.Instance.GetCurrentBPId();
        vip.SetActive(isVip);
        normal.SetActive(!isVip);
    }

    protected override void OnRefresh(int index, object? data) => SetData(data as RankPlayerData);
}
