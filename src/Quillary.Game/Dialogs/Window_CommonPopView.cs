/*
 * Carries one message from ShowView into the window through the context data, and the answer back
 * out the same way. OnBeforeShow keeps the message in viewData and fills the texts; its callbacks
 * then run in turn, onShowAction on show, action on an accepted click and onAfterHideAction once
 * hidden. The buttons, the back key and the background meet in OnClick, which reports the answer
 * and then hides the window.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using static Quillary.Game.Dialogs.CommonPopViewData;

namespace Quillary.Game.Dialogs;

/// <summary>The message dialog: a title, a text that scrolls when it is long, and an OK button.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_CommonPopView : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Window_CommonPopView";

    const string DataKey = "data";
    const string ActionTypeKey = "actionType";
    const float TallestCentredTip = 150;

    public Button btn_close = null!;
    public Button btn_ok = null!;
    public LocalizationAgent okBtnTxt = null!;
    public LocalizationAgent title = null!;
    public LocalizationAgent tip = null!;
    public ScrollView scrollRect_tip = null!;

    CommonPopViewData? viewData;

    /// <summary>
    /// Without data the dialog counts as closable, so it can't trap the player.
    /// </summary>
    bool MayClose => viewData?.showCloseBtn ?? true;

    public static void ShowView(CommonPopViewData? data) =>
        UIManager.Instance.ShowWindow<Window_CommonPopView>(new UIWindowContextData { [DataKey] = data });

    public void HideView(ActionType actionType) => Hide(true, actionType);

    public void Hide(bool animate, ActionType actionType) =>
        UIManager.Existing?.HideWindow(this, animate, new UIWindowContextData { [ActionTypeKey] = actionType });

    /// <summary>
    /// The text is set before its height is read, since that height decides both alignment and page
    /// size. With a viewport 100 high, a text of 180 is left-aligned on a page of 180, and one of
    /// 60 is centred on a page of 100.
    /// </summary>
    public void SetTip(string? str)
    {
        tip.SetText(str ?? "");
        var label = tip.GetComponent<Label>()!;
        var height = label.PreferredSize.Y;
        label.Alignment = height > TallestCentredTip ? Alignment.Left : Alignment.Center;

        var page = scrollRect_tip.Content;
        page.SizeDelta = page.SizeDelta with { Y = MathF.Max(height, scrollRect_tip.Viewport.Height) };
        scrollRect_tip.NormalizedPosition = Vector2.UnitY;
    }

    public override void OnAndroidBackDown() => OnClickClose();

    protected override void OnInit()
    {
        base.OnInit();
        btn_ok.Clicked.AddListener(() => OnClick(ActionType.ok));
        btn_close.Clicked.AddListener(OnClickClose);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        viewData = (CommonPopViewData?)showData?[DataKey];
        title.SetText(viewData?.title ?? "");
        SetTip(viewData?.tip);
        btn_close.SceneObject.SetActive(MayClose);
        okBtnTxt.SetText(viewData?.okBtnStr ?? "OK");
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        viewData?.onShowAction?.Invoke();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);

        // Forgotten first, since the callback may show the next message.
        var closed = viewData;
        viewData = null;
        // A hide that carries no answer, such as one that bypasses HideView, is reported as close.
        closed?.onAfterHideAction?.Invoke(hideData?[ActionTypeKey] as ActionType? ?? ActionType.close);
    }

    protected override void OnClickBgMask()
    {
        // Both flags must agree: with clickBgClose true and showCloseBtn false, OnClickClose still
        // refuses.
        if (viewData?.clickBgClose ?? true) OnClickClose();
    }

    void OnClickClose()
    {
        if (MayClose) OnClick(ActionType.close);
    }

    void OnClick(ActionType type)
    {
        // While the lock is set the click is dropped whole, so action isn't called either.
        if (m_IsLock) return;
        viewData?.action?.Invoke(type);
        HideView(type);
    }
}
