/*
 * Shows a panel with an OK button, and differs by caller only in title, height and content. Each
 * entry point passes a fill action to Open, which builds the hidden sheet, runs the action on its
 * body, adds the button and then activates it.
 */
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Ads.Views;

/// <summary>A sheet to read and close: the consent form, which has nothing to ask for, the ad debugger's report, or a local page.</summary>
public sealed class NoticeSheet : Overlay
{
    const int Depth = 110;

    /// <summary>
    /// The handler is attached after Open returns, which is early enough because the sheet closes
    /// on a later tap.
    /// </summary>
    internal static void ShowConsent(Action closed) => Open("house_ad_consent_title", body =>
    {
        body.Icon(Icons.Shield, 170).Top(135);
        body.Paragraph("house_ad_consent_text", 700, 300).Top(385);
    }).Closed += closed;

    /// <summary>
    /// Open gets no title key because the title here is plain text, not a key to translate; the
    /// fill sets it directly.
    /// </summary>
    internal static void ShowReport(string title, IEnumerable<string> lines) => Open(null, body =>
    {
        body.Title.Text = title;
        body.Well(740, 420).Top(255).Label(string.Join('\n', lines), 36).Stretched(30).Alignment = Alignment.Left;
        body.Text("house_ad_notice", 32, TextStyle.Note).Top(505);
    });

    /// <summary>
    /// Taller than the default 920, since its paragraph takes 640 where the consent text takes 300.
    /// </summary>
    internal static void ShowPage(string titleKey, string icon, string textKey) => Open(titleKey, body =>
    {
        body.Icon(icon, 170).Top(135);
        body.Paragraph(textKey, 720, 640, 42).Top(570);
    }, height: 1280);

    static NoticeSheet Open(string? titleKey, Action<WindowBody> fill, float height = 920)
    {
        var sheet = Create<NoticeSheet>(Depth);
        sheet.TakeKeys();

        var screen = sheet.Group("Sheet").Hidden();
        screen.Dim();
        var body = screen.DialogPanel(titleKey, height, Tone.Purple);
        body.Panel.PopIn();
        fill(body);
        body.Button("OK").Bottom(110).Clicked.AddListener(sheet.Close);
        screen.SceneObject.SetActive(true);
        return sheet;
    }
}
