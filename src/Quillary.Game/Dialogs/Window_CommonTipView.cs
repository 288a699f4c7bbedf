using Quillary.Framework.Widgets.Pointers;
using Quillary.Framework.Windows;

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

    public Transform content = null!;
    public CanvasGroup canvasGroup = null!;
    public LocalizationAgent tipBig = null!;

    Sequence? showViewTween;
    Vector2 original_AnchorPos;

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

    public void ShowTip(string tipstrBig, object?[]? args, float showTime)
    {
        tipBig.SetText(tipstrBig, args ?? []);
        StopTween();
        PlayShowAnimation(showTime > 0 ? showTime : DefaultShowTime);
    }

    /// <summary>Shows the toast at the height of a point, still centred on the screen.</summary>
    public void ShowTip(string tipstrBig, object?[]? args, float showTime, Vector2 worldPos)
    {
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
        if (CanHideNow && CInput.GetMouseButtonDown()) CompleletTween();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        StopTween();
        CanHideNow = false;
        content.AnchoredPosition = original_AnchorPos;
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
