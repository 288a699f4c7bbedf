using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Overlays;

/// <summary>A sheet to read and close, with which a stand-in takes the place of a screen of the platform.</summary>
public sealed class NoticeSheet : Overlay
{
    /// <summary>A few lines under an icon.</summary>
    internal static NoticeSheet ShowMessage(string titleKey, string icon, string textKey) => Open(titleKey, height: 920, body =>
    {
        body.Icon(icon, 170).Top(135);
        body.Paragraph(textKey, 700, 300).Top(385);
    });

    /// <summary>A few paragraphs under an icon.</summary>
    internal static NoticeSheet ShowPage(string titleKey, string icon, string textKey) => Open(titleKey, height: 1280, body =>
    {
        body.Icon(icon, 170).Top(135);
        body.Paragraph(textKey, 720, 640, 42).Top(570);
    });

    /// <summary>For developers: the title and the lines are shown as they stand.</summary>
    internal static NoticeSheet ShowReport(string title, IEnumerable<string> lines, string footnoteKey) => Open(null, height: 920, body =>
    {
        body.Title.Text = title;
        body.Well(740, 420).Top(255).Label(string.Join('\n', lines), 36).Stretched(30).Alignment = Alignment.Left;
        body.Text(footnoteKey, 32, TextStyle.Note).Top(505);
    });

    static NoticeSheet Open(string? titleKey, float height, Action<WindowBody> fill)
    {
        var sheet = Create<NoticeSheet>(OverlayDepth.Notice);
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
