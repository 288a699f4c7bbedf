namespace Quillary.Game.Level.Windows;

/// <summary>Lists what giving up a level costs. Stars are listed only when the level has earned some.</summary>
public sealed class LevelLoseItems : Component
{
    public enum LoseItemType { Hp, Points, ColorWarTicket }

    /// <summary>The panel that holds the list; it goes with the list when there is nothing to lose.</summary>
    public SceneObject? frame;

    /// <summary>The window's panel, when it closes up by the panel's height while the list is gone.</summary>
    public Transform? closesUp;

    float? _fullHeight;

    public SceneObject heart = null!;
    public Label t2dHp = null!;
    public SceneObject points = null!;
    public Label t2dPoint = null!;
    public SceneObject colorWarTicket = null!;
    public Label t2dColorWarTicket = null!;

    public void Show(params LoseItemType[] types)
    {
        var stars = LevelControl.Instance.Level?.LevelInfo.Points ?? 0;
        heart.SetActive(types.Contains(LoseItemType.Hp));
        // "-0" would read as a loss; without stars there is none to list.
        points.SetActive(types.Contains(LoseItemType.Points) && stars > 0);
        colorWarTicket.SetActive(types.Contains(LoseItemType.ColorWarTicket));
        frame?.SetActive(heart.ActiveSelf || points.ActiveSelf || colorWarTicket.ActiveSelf);
        CloseUp();
        t2dHp.Text = $"-{GameConst.EnterLevelNeedHp}";
        t2dPoint.Text = $"-{stars}";
        t2dColorWarTicket.Text = $"-{TableHelper.Configs.TbActivity.GetOrDefault(GameConst.ActivityIDColorWar)?.TicketNum ?? 0}";
    }

    // Without the list the window would gape where it stood, between what is above it and the buttons below.
    void CloseUp()
    {
        if (closesUp is null || frame is null) return;
        var full = _fullHeight ??= closesUp.Height;
        closesUp.Height = frame.ActiveSelf ? full : full - frame.Transform.Height;
    }
}
