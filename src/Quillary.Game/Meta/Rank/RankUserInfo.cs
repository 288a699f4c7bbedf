using System.Globalization;
using Quillary.Framework.Windows;
using Quillary.Game.Meta.Profile;

namespace Quillary.Game.Meta.Rank;

/// <summary>The player's own row under a board: the rank, "100+" beyond the listed players, or a word for none.</summary>
public class RankUserInfo : BaseUIComponent
{
    public const float UnrankedFontSize = 80;

    public Label userName = null!;
    public Label userLevel = null!;
    public Label rankingInfo = null!;
    public PlayerAvavtarInfoComp playerAvavtar = null!;

    public virtual void SetData(RankUserData? data, int count)
    {
        if (data is null) return;

        userName.SetPlainText(UserData.Instance.GetUserName());
        playerAvavtar.Init();
        playerAvavtar.SetAvatarId(UserData.Instance.GetAvatarId());
        userLevel.SetPlainText(data.score.ToString(CultureInfo.InvariantCulture));
        if (data.IsParticipated())
        {
            // Beyond the listed players the count stands in for the rank, at the rank's size.
            rankingInfo.SetPlainText(data.rank > count ? $"{count}+" : data.rank.ToString(CultureInfo.InvariantCulture));
            rankingInfo.FontSize = RankingInfo.GetFontSize(data.rank);
        }
        else
        {
            rankingInfo.SetLocalizationText("rank_unranked");
            rankingInfo.FontSize = UnrankedFontSize;
        }
    }
}
