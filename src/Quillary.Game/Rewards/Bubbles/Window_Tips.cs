/*
 * Queues short texts and shows them as pooled labels that rise, stay a while and fade. ShowView
 * appends to the queue of a window already shown, or opens one with the text as its show data.
 * OnUpdate takes one text from the queue at each check through ShowTip, and hides the window when
 * the queue is used up and no sequence is active. Hiding returns the labels and resets the queue.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Bubbles;

/// <summary>Short texts that rise and fade one after another. The window closes itself after the last.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Tips : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Tips";

    const int MaxLetters = 150;
    const float CheckInterval = 0.5f;
    const float ShowSeconds = 2;
    const float FadeSeconds = 0.5f;
    const float MinWidth = 400;
    const float MaxWidth = 1000;

    public SceneObject tipTemplate = null!;
    public Transform rect_spawn = null!;
    public float minOffsetY = -400;
    public float singleOffsetY = -15;
    public float aniOffsetY = -25;

    [Transient] readonly List<SceneObject> container = [];
    [Transient] readonly List<Sequence> list_seq = [];
    [Transient] readonly List<string> needShowList = [];
    int curShowIndex = -1;
    double preCheckTime;

    public static void ShowView(string tipStr)
    {
        var text = StaticTool.LimitTextLength(tipStr, MaxLetters);
        // A window that exists but is hidden must be shown anew, as OnBeforeShow clears the queue
        // and would lose a text added beforehand.
        if (UIManager.Instance.GetWindow<Window_Tips>() is { IsShown: true } shown) shown.needShowList.Add(text);
        else UIManager.Instance.ShowWindow<Window_Tips>(new UIWindowContextData("", text));
    }

    /// <summary>
    /// The limits are divided by the scale that ShowTip puts on the tip, so they hold for the width
    /// as seen. At a scale of 1.25 the range is 320 to 800, drawn as 400 to 1000.
    /// </summary>
    public static void AdjustWordWidth(Label text, Transform rect) =>
        text.Transform.Width = rect.Width = Math.Clamp(text.PreferredSize.X, MinWidth / AppSetting.TipScale, MaxWidth / AppSetting.TipScale);

    public void ShowTip(int index, float showTime)
    {
        // An empty text shows nothing but still uses up its turn, since OnUpdate has already
        // advanced the index.
        if (string.IsNullOrEmpty(needShowList[index])) return;

        var tip = ObjPool.Instance.GetAndSetParent(tipTemplate, rect_spawn).Transform;
        tip.LocalScale = new(AppSetting.TipScale);
        tip.SetAsLastSibling();
        container.Add(tip.SceneObject);

        // Measured at the full width, or a pooled label would wrap at the width of its last text.
        var label = tip.GetComponentInChildren<Label>()!;
        label.Transform.Width = MaxWidth;
        label.SetPlainText(needShowList[index]);
        AdjustWordWidth(label, tip);

        // Later tips rest lower, down to a floor. With TipOffsetY at 0, index 0 rises from -25 to
        // 0 and index 2 from -55 to -30; from index 27 on, all rest at -400.
        var startY = aniOffsetY + MathF.Max(minOffsetY, singleOffsetY * index + AppSetting.TipOffsetY);
        tip.ChangeLocalPositionY(startY);
        var group = tip.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        // With a showTime of 2, the tip fades in until 0.5 s, stays until 2.5 s and is gone at 3
        // s. New tips come every half second, so several overlap.
        list_seq.Add(new Sequence()
            .At(0, group.FadeTo(1, FadeSeconds))
            .At(0, tip.LocalMoveYTo(startY - aniOffsetY, FadeSeconds))
            .At(showTime + FadeSeconds, group.FadeTo(0, FadeSeconds)));
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup2;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnInit() => tipTemplate.SetActive(false);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        needShowList.Clear();
        if (showData?.data is string text) needShowList.Add(text);
        else if (showData?.data is IEnumerable<string> texts) needShowList.AddRange(texts);
        (curShowIndex, preCheckTime) = (-1, 0);
    }

    protected override void OnUpdate()
    {
        // OnBeforeShow sets the last check to 0, so the first tip need not wait out an interval
        // once the clock is past 0.5.
        if (FrameTime.Now - preCheckTime < CheckInterval) return;

        preCheckTime = FrameTime.Now;
        if (curShowIndex + 1 < needShowList.Count) ShowTip(++curShowIndex, ShowSeconds);
        else if (!list_seq.Exists(static sequence => sequence.IsActive)) Hide(animate: false);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        needShowList.Clear();
        curShowIndex = -1;
        // Faded tips stay under rect_spawn, invisible, until this point.
        foreach (var tip in container) ObjPool.Instance.Push(tip);
        container.Clear();
        list_seq.Clear();
    }
}
