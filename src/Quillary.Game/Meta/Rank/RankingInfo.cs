using System.Globalization;

namespace Quillary.Game.Meta.Rank;

/// <summary>A row's rank: a medal for the first three, the number from the fourth on, smaller as it grows longer.</summary>
public sealed class RankingInfo : Component
{
    public SceneObject rank1 = null!;
    public SceneObject rank2 = null!;
    public SceneObject rank3 = null!;
    public List<Label> rankTexts = [];

    public static float GetFontSize(int ranking) => ranking switch
    {
        < 10 => 80,
        < 99 => 70,
        < 999 => 60,
        _ => 50,
    };

    public void SetRanking(int ranking)
    {
        rank1.SetActive(ranking == 1);
        rank2.SetActive(ranking == 2);
        rank3.SetActive(ranking == 3);
        var text = ranking < 4 ? "" : ranking.ToString(CultureInfo.InvariantCulture);
        foreach (var label in rankTexts)
        {
            label.SetPlainText(text);
            label.FontSize = GetFontSize(ranking);
        }
    }
}
