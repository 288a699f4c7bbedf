/*
 * Builds the node trees of several windows and hands the parts that change or get pressed to
 * fields of the window's component. Each method is tied by its Asset attribute to the template
 * path its window class declares. Kit.Dialog supplies a ready panel as body, whereas Kit.Window
 * gives only the root, to which the method adds its own background and contents.
 */
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Dialogs;

namespace Quillary.Templates.Dialogs;

/// <summary>The toast, the message and confirm dialogs, and the loading mask.</summary>
public static class DialogTemplates
{
    [Asset(Window_CommonTipView.TemplatePath)]
    static SceneObject Toast() => Kit.Window<Window_CommonTipView>((window, root) =>
    {
        window.canvasGroup = root.With<CanvasGroup>();
        window.content = root.Node("Content", 920, 160).At(0, 160);
        // The pop-in sits on the toast inside Content, so it and any movement of window.content
        // act on different nodes.
        window.tipBig = window.content.Toast(920, 160).PopIn().Caption().With<LocalizationAgent>();
    });

    [Asset(Window_CommonPopView.TemplatePath)]
    static SceneObject Message() => Kit.Dialog<Window_CommonPopView>(null, height: 760, (window, body) =>
    {
        window.title = body.Title.With<LocalizationAgent>();
        window.btn_close = body.CloseButton();

        window.scrollRect_tip = body.Well(720, 320).Top(205).ScrollArea<ScrollView>(650, 284);
        window.scrollRect_tip.Limit = ScrollLimit.Clamped;
        var tip = window.scrollRect_tip.Content.Paragraph(null, 650, 284, size: 48).Stretched();
        // Long messages keep size 48 and outgrow the 284 high view, which gives the scroll area
        // something to scroll; shrinking would squeeze them into it instead.
        tip.ShrinkToFit = false;
        window.tip = tip.With<LocalizationAgent>();

        window.btn_ok = body.Button("OK").Bottom(112);
        window.okBtnTxt = window.btn_ok.Caption().With<LocalizationAgent>();
    });

    [Asset(Window_Determine.TemplatePath)]
    static SceneObject Confirm() => Kit.Window<Window_Determine>((window, root) =>
    {
        window.canvasGroup = root.With<CanvasGroup>();
        root.Dim(0.7f);
        // Only the panel goes into this group. The dim belongs to the root, so animating the group
        // leaves the background in place, while the root's canvas group covers both.
        window.rect_openAni = root.Group("Opening");

        var body = window.rect_openAni.DialogPanel(null, height: 720);
        window.rect_main = body.Panel;
        window.txt_title = body.Title;
        window.txt_main = body.Well(720, 290).Top(190).Paragraph(null, 650, 250, size: 48);
        // Two buttons 345 wide, centred 188 to either side, leave a gap of 376 - 345 = 31 and
        // together span 721, about the well's width.
        window.btn_cancel = body.Button("cancel", Tone.Red, 345, 145).Bottom(108, -188);
        window.btn_ok = body.Button("OK", Tone.Green, 345, 145).Bottom(108, 188);
    });

    [Asset(Window_UnsavedClose.TemplatePath)]
    static SceneObject UnsavedClose() => Kit.Dialog<Window_UnsavedClose>(Window_UnsavedClose.TitleKey, height: 760, (window, body) =>
    {
        // This text is fixed by its key when the template is built, so the window receives no
        // field for it.
        body.Well(720, 320).Top(205).Paragraph(Window_UnsavedClose.TextKey, 650, 284, size: 46);
        window.btn_quit = body.Button("quit", Tone.Red, 345, 145).Bottom(112, -188);
        window.btn_retry = body.Button("rank_retry", Tone.Green, 345, 145).Bottom(112, 188);
    }, Tone.Red);

    [Asset(Window_LoadingMask.TemplatePath)]
    static SceneObject LoadingMask() => Kit.Window<Window_LoadingMask>((window, root) =>
    {
        window.imgBg = root.Dim();
        var busy = root.Node("Busy").PopIn();
        busy.Glow(520, Palette.Sunlight.WithAlpha(0.25f));
        busy.Spinner(260);
        busy.Icon(Icons.Shop, 110).Pulse(0.06f);
        // Glow, spinner and icon share this parent, so switching it off hides them together and
        // leaves the dim.
        window.loadingIcon = busy.SceneObject;
    });

    [Asset(Panel_ReuseScrollRect.TemplatePath)]
    static SceneObject ListSample() => Kit.Dialog<Panel_ReuseScrollRect>("TIP", height: 1200, (window, body) =>
    {
        window.btn_desc = body.InfoButton();
        window.btn_back = body.CloseButton();
        // With returns the component it names, so WithSampleRows, which needs the list itself, has
        // to come before it.
        body.Well(720, 920).ScrollArea<ReuseScrollRect>(690, 890).WithSampleRows(680).With<RsrAutoFill_demo>();
    });
}
