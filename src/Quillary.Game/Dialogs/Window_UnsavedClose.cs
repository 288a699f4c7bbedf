using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Dialogs;

/// <summary>
/// Asked as the window closes when the game cannot be saved: free some space and try again, or quit and lose what was
/// not saved. Only its two buttons answer it.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_UnsavedClose : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Window_UnsavedClose";
    public const string TitleKey = "save_failed_title";
    public const string TextKey = "save_failed_at_close";

    const string DataKey = "data";

    public Button btn_retry = null!;
    public Button btn_quit = null!;

    (Action Retry, Action Quit)? answers;
    Action? chosen;

    /// <summary>Shows the question; the answer runs once the window has gone.</summary>
    public static void Ask(Action retry, Action quit) =>
        UIManager.Instance.ShowWindow<Window_UnsavedClose>(new UIWindowContextData { [DataKey] = (retry, quit) });

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Top2;
        property.scene = UIWindowScene.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btn_retry.Clicked.AddListener(() => Answer(answers?.Retry));
        btn_quit.Clicked.AddListener(() => Answer(answers?.Quit));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        answers = showData?[DataKey] as (Action, Action)?;
        chosen = null;
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);

        // Forgotten first: trying again may ask once more.
        var answer = chosen;
        (answers, chosen) = (null, null);
        answer?.Invoke();
    }

    void Answer(Action? answer)
    {
        if (m_IsLock || chosen is not null) return;
        chosen = answer;
        Hide();
    }
}
