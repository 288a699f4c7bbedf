/*
 * Shows a text and runs the caller's callback when the close button is clicked. Show either
 * rewrites the window that is already up or hands text and callback to the manager as context
 * data, which OnBeforeShow unpacks into the label and the field.
 */
namespace Quillary.Framework.Windows;

/// <summary>A notice for testers, above everything else: a text and a close button.</summary>
[UIPkgPath(UIResourceDefine.AttentionWindowPath)]
public sealed class AttentionWindow : BaseWindow
{
    public Label m_attentionText = null!;
    public Button m_closeBtn = null!;

    Action? m_ClickCloseAct;

    /// <summary>When the notice is already up, only its text and callback change.</summary>
    public static void Show(string attentionStr, Action? onClickClose)
    {
        var manager = UIManager.Instance;
        if (manager.GetWindow<AttentionWindow>() is { IsShown: true } window)
        {
            window.m_attentionText.Text = attentionStr;
            window.SetClickAct(onClickClose);
        }
        else
        {
            manager.ShowWindow<AttentionWindow>(new UIWindowContextData(attentionStr, onClickClose));
        }
    }

    public void SetClickAct(Action? act) => m_ClickCloseAct = act;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top3;

    protected override void OnInit() => m_closeBtn.Clicked.AddListener(() =>
    {
        Hide();
        // The field is read at the click, not when the listener is added, so a callback that Show
        // swapped in meanwhile is the one that runs.
        m_ClickCloseAct?.Invoke();
    });

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        if (!string.IsNullOrEmpty(showData?.name)) m_attentionText.Text = showData.name;
        if (showData?.data is Action onClickClose) SetClickAct(onClickClose);
    }
}
