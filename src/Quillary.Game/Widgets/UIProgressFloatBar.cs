namespace Quillary.Game.Widgets;

/// <summary>A bar for a fraction, captioned as a percentage.</summary>
public class UIProgressFloatBar : UIProgressBar
{
    public float m_progress;

    public void SetProgress(float progress)
    {
        m_progress = progress;
        UpdateProgress();
    }

    public override float GetImageProgress() => m_progress;

    public override string GetTextStr() => m_progress.ToString("P2");
}
