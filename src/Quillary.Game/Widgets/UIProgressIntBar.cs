namespace Quillary.Game.Widgets;

/// <summary>A bar for so many out of a total, captioned "12/30".</summary>
public class UIProgressIntBar : UIProgressBar
{
    /// <summary>The value, and the total.</summary>
    public Vector2Int m_progress;

    public void SetProgress(Vector2Int progress)
    {
        m_progress = progress;
        UpdateProgress();
    }

    public override float GetImageProgress() => m_progress.Y == 0 ? 0 : m_progress.X / (float)m_progress.Y;

    public override string GetTextStr() => $"{m_progress.X}/{m_progress.Y}";
}
