using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>The current level at the top of the pass's window: its name, and its keys out of those it needs.</summary>
public sealed class BattlePassLevelProgressComp : BaseUIComponent
{
    public UIProgressIntBar progressBar = null!;
    public Transform level_rect = null!;
    public Label text_LevelName = null!;
    public SceneObject obj_effect = null!;

    /// <summary>Seconds for a bar to move from <paramref name="from"/> to <paramref name="to"/> of <paramref name="total"/>.</summary>
    public static float GetDuringTime(float from, float to, float total) => total <= 0 ? 0 : Math.Clamp(Math.Abs(to - from) / total, 0.2f, 1.0f);

    public void SetLevelProgressInfo(BattlePassLevelConfig? level, (int keys, int needed) progress)
    {
        obj_effect.SetActive(false);
        SceneObject.SetActive(level != null);
        if (level == null) return;
        Show(level, Math.Min(progress.keys, progress.needed), progress.needed);
    }

    /// <summary>
    /// The bar of <paramref name="last"/> runs from one count of keys to another; when the level changed on the way, the
    /// widget swells, turns to <paramref name="cur"/> and fills with its keys. Null when there is nothing to run.
    /// </summary>
    public Sequence? GetLevelProgressAni(BattlePassLevelConfig? last, (int from, int to) change, BattlePassLevelConfig? cur, (int keys, int needed) curProgress)
    {
        if (last == null || last.count <= 0) return null;

        SceneObject.SetActive(true);
        obj_effect.SetActive(false);
        Show(last, change.from, last.count);
        var t = GetDuringTime(change.from, change.to, last.count);
        var sequence = new Sequence().OwnedBy(this)
            .At(0, Tween.Value(change.from, change.to, t, value => Draw(value, last.count)));
        if (cur == null || cur == last) return sequence;

        sequence.At(t, Transform.ScaleTo(1.2f, 0.2f));
        sequence.At(t + 0.2f, Transform.ScaleTo(1, 0.23f));
        sequence.At(t, () =>
        {
            Show(cur, 0, cur.count);
            obj_effect.SetActive(true);
        });
        if (curProgress.keys > 0)
        {
            sequence.At(t + 0.2f, Tween.Value(0, curProgress.keys, GetDuringTime(0, curProgress.keys, cur.count), value => Draw(value, cur.count)));
        }

        return sequence;
    }

    protected override void OnInit() => obj_effect.SetActive(false);

    void Show(BattlePassLevelConfig level, int keys, int needed)
    {
        text_LevelName.SetPlainText(level.name);
        progressBar.SetProgress(new(keys, needed));
    }

    void Draw(float value, int needed)
    {
        if (progressBar.barRectTrans != null && progressBar.bgRectTrans != null)
        {
            progressBar.barRectTrans.Width = needed > 0 ? progressBar.bgRectTrans.Width * Math.Min(value / needed, 1) : 0;
        }

        progressBar.txt_percent?.Text = $"{(int)value}/{needed}";
    }
}
