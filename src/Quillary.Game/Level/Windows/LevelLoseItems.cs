namespace Quillary.Game.Level.Windows;

/// <summary>Lists what giving up a level costs.</summary>
public sealed class LevelLoseItems : Component
{
    public enum LoseItemType { Hp, Points, ColorWarTicket }

    public SceneObject heart = null!;
    public Label t2dHp = null!;
    public SceneObject points = null!;
    public Label t2dPoint = null!;
    public SceneObject colorWarTicket = null!;
    public Label t2dColorWarTicket = null!;

    public void Show(params LoseItemType[] types)
    {
        heart.SetActive(types.Contains(LoseItemType.Hp));
        points.SetActive(types.Contains(LoseItemType.Points));
        colorWarTicket.SetActive(types.Contains(LoseItemType.ColorWarTicket));
        t2dHp.Text = $"-{GameConst.EnterLevelNeedHp}";
        t2dPoint.Text = $"-{LevelControl.Instance.Level?.LevelInfo.Points ?? 0}";
        t2dColorWarTicket.Text = $"-{TableHelper.Configs.TbActivity.GetOrDefault(GameConst.ActivityIDColorWar)?.TicketNum ?? 0}";
    }
}
