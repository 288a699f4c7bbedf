using Quillary.Framework.Widgets.Bars;

namespace Quillary.Game.Home.Icons;

/// <summary>The small bar under an entry icon, captioned "12/30" or with a text.</summary>
public sealed class AlertWindowProgress : Component
{
    const float FillSeconds = 0.5f;

    public SliceSlider slider = null!;
    public Label txt_progress = null!;

    Tween? tweener;
    bool hasCaption;

    /// <summary>
    /// When animated, the caption changes as the bar comes to rest. The first counts are shown at once, since there is
    /// no earlier caption to keep meanwhile. Nothing out of nothing is an empty bar.
    /// </summary>
    public void Refresh(int molecular, int denominator, bool needAnimation)
    {
        KillAll();
        var share = denominator > 0 ? (float)molecular / denominator : 0;
        var caption = $"{molecular}/{denominator}";
        if (needAnimation && hasCaption) tweener = Tween.Value(slider.Value, share, FillSeconds, slider.Set).OwnedBy(this).OnComplete(() => Show(share, caption));
        else Show(share, caption);
    }

    /// <summary>A full bar under that text.</summary>
    public void Refresh(string text)
    {
        KillAll();
        Show(1, text);
    }

    public void KillAll()
    {
        tweener?.Kill();
        tweener = null;
    }

    void Show(float share, string caption)
    {
        slider.Set(share);
        txt_progress.Text = caption;
        hasCaption = true;
    }
}
