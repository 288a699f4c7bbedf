using Quillary.Framework.Widgets.Pointers;
using Quillary.Framework.Windows;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Widgets;

namespace Quillary.Game.Dialogs;

/// <summary>The toast: a localized line that fades in and out by itself. After its first second a tap dismisses it.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_CommonTipView : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Window_CommonTipView";
    public const float DefaultShowTime = 2;

    const float FadeInTime = 0.25f;
    const float FadeOutTime = 0.15f;
    const float DismissibleAfter = 1;
    const float Clearance = 24;

    public Transform content = null!;
    public CanvasGroup canvasGroup = null!;
    public LocalizationAgent tipBig = null!;

    Sequence? showViewTween;
    Vector2 original_AnchorPos;

    /// <summary>Shown at the height of a point, where it stays whatever opens beneath it.</summary>
    bool placedAtPoint;

    /// <summary>The window whose panel the toast last kept off; null until it has been placed.</summary>
    BaseWindow? placedOver;

    /// <summary>The window on top when the toast was raised, which it speaks of.</summary>
    BaseWindow? raisedOver;

    public bool CanHideNow { get; private set; }

    static Window_CommonTipView? Shown => UIManager.Existing?.GetWindow<Window_CommonTipView>() is { IsShown: true } toast ? toast : null;

    public static void ShowView(string tipStr, float showTime = DefaultShowTime) => ShowView(tipStr, null, showTime);

    /// <summary>Does nothing while a toast is shown: there is no queue.</summary>
    public static void ShowView(string tipStr, object?[]? args, float showTime) => Open(toast => toast.ShowTip(tipStr, args, showTime));

    public static void ShowView(string tipStr, float showTime, Vector2 worldPos) => ShowView(tipStr, null, showTime, worldPos);

    public static void ShowView(string tipStr, object?[]? args, float showTime, Vector2 worldPos) =>
        Open(toast => toast.ShowTip(tipStr, args, showTime, worldPos));

    public static void ShowReplacedView(string tipStr, float showTime = DefaultShowTime) => ShowReplacedView(tipStr, null, showTime);

    /// <summary>Takes over a toast that is shown, and starts its time afresh.</summary>
    public static void ShowReplacedView(string tipStr, object?[]? args, float showTime)
    {
        if (Shown is { } toast) toast.ShowTip(tipStr, args, showTime);
        else ShowView(tipStr, args, showTime);
    }

    public static void CheckToShowView(string? tipStr)
    {
        if (!string.IsNullOrEmpty(tipStr)) ShowView(tipStr);
    }

    public static void HideView() => Shown?.Hide();

    /// <summary>A toast shown at a point stays there; one in its usual place keeps off the panel of the pop-up beneath it.</summary>
    public void ShowTip(string tipstrBig, object?[]? args, float showTime)
    {
        tipBig.SetText(tipstrBig, args ?? []);
        StopTween();
        raisedOver = UIManager.Existing?.GetCurrentTopWindow();
        if (!placedAtPoint) KeepOffThePanelBeneath();
        PlayShowAnimation(showTime > 0 ? showTime : DefaultShowTime);
    }

    /// <summary>Shows the toast at the height of a point, still centred on the screen.</summary>
    public void ShowTip(string tipstrBig, object?[]? args, float showTime, Vector2 worldPos)
    {
        placedAtPoint = true;
        ShowTip(tipstrBig, args, showTime);
        content.Position = worldPos.WithZ();
        content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
    }

    public void StopTween()
    {
        showViewTween?.Kill();
        showViewTween = null;
    }

    public void CompleletTween()
    {
        CanHideNow = false;
        showViewTween?.Complete();
    }

    public override void OnAndroidBackDown()
    {
        if (!m_IsLock && CanHideNow) CompleletTween();
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup2;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        original_AnchorPos = content.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        // A tap meant for a window that keeps the toast quiet is no answer to it.
        if (CanHideNow && content.SceneObject.ActiveSelf && CInput.GetMouseButtonDown()) CompleletTween();

        // The pop-up queue may open its next window while the toast still speaks of the one before it.
        if (IsShown && !placedAtPoint && UIManager.Existing?.GetCurrentTopWindow() != placedOver) KeepOffThePanelBeneath();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        StopTween();
        CanHideNow = false;
        (placedAtPoint, placedOver, raisedOver) = (false, null, null);
        content.AnchoredPosition = original_AnchorPos;
        content.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A toast over a pop-up would hide the very figures it speaks of, such as the count that is too low. It goes below
    /// the panel where there is room, else above it and below the window's currency bar. Where there is neither, it
    /// stays over the window that it speaks of, but keeps quiet while a window that opened after it is on top, and
    /// says the rest once that has gone.
    /// </summary>
    void KeepOffThePanelBeneath()
    {
        content.AnchoredPosition = original_AnchorPos;
        content.SceneObject.SetActive(true);
        var window = UIManager.Existing?.GetCurrentTopWindow();

        // A panel that has yet to show, or to show with a size, is looked at again next frame.
        placedOver = null;
        if (window?.PanelRectIn(Transform) is not { } around) return;
        placedOver = window;

        var toast = content.RectIn(Transform);
        if (!toast.Overlaps(around)) return;

        var screen = Transform.Rect;
        var ceiling = window.GetComponentInChildren<TopItemCtrl>() is { } bar ? bar.Transform.RectIn(Transform).YMin : screen.YMax;
        var below = around.YMin - Clearance - toast.YMax;
        var above = around.YMax + Clearance - toast.YMin;
        if (toast.YMin + below >= screen.YMin + Clearance) content.AnchoredPosition += new Vector2(0, below);
        else if (toast.YMax + above <= ceiling - Clearance) content.AnchoredPosition += new Vector2(0, above);
        else if (window != raisedOver) content.SceneObject.SetActive(false);
    }

    static void Open(Action<Window_CommonTipView> fill) => UIManager.Instance.ShowWindow(animate: true, completeAct: fill);

    void PlayShowAnimation(float showTime)
    {
        CanHideNow = false;
        canvasGroup.Alpha = 0;
        showViewTween = new Sequence()
            .At(0, canvasGroup.FadeTo(1, FadeInTime))
            .At(DismissibleAfter, () => CanHideNow = true)
            .At(FadeInTime + showTime, canvasGroup.FadeTo(0, FadeOutTime))
            .Unscaled()
            .OnComplete(() =>
            {
                showViewTween = null;
                Hide();
            });
    }
}
