/*
 * Shows one question with an ok and a cancel button. The ShowView overloads pack the texts and
 * callbacks into a DetermineData, which OnBeforeShow unpacks into the labels and the two action
 * fields. A click passes the matching action to Answer, which runs it and then hides the window.
 * The actions belong to one showing and are dropped in OnBeforeHide.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Dialogs;

/// <summary>The confirm dialog. Only its two buttons close it.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Determine : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Determine";

    const float AnimationTime = 0.5f;
    const float ClosedScale = 0.7f;

    public Label txt_title = null!;
    public Label txt_main = null!;
    public Button btn_ok = null!;
    public Button btn_cancel = null!;
    public Transform rect_openAni = null!;
    public Transform rect_main = null!;
    public CanvasGroup canvasGroup = null!;

    Action? act_ok;
    Action? act_cancel;

    public static void ShowView(string desc, Action? ok, Action? cancel) => ShowView("Dialog", desc, ok, cancel);

    public static void ShowView(string title, string desc, Action? ok) => ShowView(title, desc, ok, null);

    public static void ShowView(string title, string desc, Action? ok, Action? cancel) =>
        UIManager.Instance.ShowWindow<Window_Determine>(new UIWindowContextData("", new DetermineData(title, desc, ok, cancel)));

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        SetPose(alpha: 0, ClosedScale);
        canvasGroup.FadeTo(1, AnimationTime);
        // Both tweens last AnimationTime, but onComplete hangs on the scale tween alone, so it is
        // called once. OutBack carries the scale a little past 1 before it settles.
        rect_openAni.ScaleTo(Vector3.One, AnimationTime).Eased(Ease.OutBack).OnComplete(onComplete);
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        SetPose(alpha: 1, scale: 1);
        canvasGroup.FadeTo(0, AnimationTime);
        rect_openAni.ScaleTo(new Vector3(ClosedScale), AnimationTime).OnComplete(onComplete);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnInit()
    {
        base.OnInit();
        // The lambda reads act_ok at the click, not here, so one registration serves each later
        // showing with its own callback.
        btn_ok.Clicked.AddListener(() => Answer(act_ok));
        btn_cancel.Clicked.AddListener(() => Answer(act_cancel));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        rect_main.LocalScale = new Vector3(AppSetting.DetermineScale);
        // Without a DetermineData the labels keep their earlier texts, and the actions stay null
        // after a previous hide, so the buttons then only close the window.
        if (showData?.data is DetermineData question) (txt_title.Text, txt_main.Text, act_ok, act_cancel) = question;
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        act_ok = act_cancel = null;
    }

    void SetPose(float alpha, float scale) => (canvasGroup.Alpha, rect_openAni.LocalScale) = (alpha, new Vector3(scale));

    void Answer(Action? action)
    {
        // A locked window ignores the click, so the action does not run and nothing is hidden.
        if (m_IsLock) return;
        action?.Invoke();
        Hide();
    }
}
