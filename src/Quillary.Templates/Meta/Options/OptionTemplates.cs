/*
 * Builds the settings dialog and the language picker, and stores their controls in the windows'
 * fields. The settings use CaptionedSwitch for their three toggles; the picker hands its window an
 * empty scroll list and one hidden LanguageRow as the template for its entries. Each row holds a
 * marked and an unmarked look, and both get their name from LanguageName.
 */
using Quillary.Game.Meta.Options;

namespace Quillary.Templates.Meta.Options;

/// <summary>The settings window and the language picker.</summary>
static class OptionTemplates
{
    const float RowWidth = 700, RowHeight = 108;

    [Asset(Window_Setting.TemplatePath)]
    static SceneObject SettingsWindow() => Kit.Dialog<Window_Setting>("settings_title", height: 1290, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        var switches = body.Well(740, 300).Top(205);
        // The switches stand 235 apart and their captions are 226 wide, so neighbouring captions
        // keep a gap of 9; a longer row needs new offsets.
        window.soundBtn = CaptionedSwitch(switches, Icons.Sound, "settings_sound", x: -235);
        window.musicBtn = CaptionedSwitch(switches, Icons.Music, "settings_music", x: 0);
        window.vibrateBtn = CaptionedSwitch(switches, Icons.Shake, "settings_vibration", x: 235);

        // The three large buttons follow at steps of 164, their height of 144 and a gap of 20.
        window.btn_language = body.Button("language_title", Tone.Blue, 620, 144).WithIcon(Icons.Language).Top(470);
        window.btn_login = body.Button("settings_login", Tone.Blue, 620, 144).WithIcon(Icons.User).Top(634);
        window.btn_faq = body.Button("settings_contact", Tone.Green, 620, 144).WithIcon(Icons.Mail).Top(798);
        window.btn_restore = body.LinkButton("settings_restore").Bottom(210);

        body.Divider(700).Bottom(205);
        window.btn_terms = body.LinkButton("settings_terms").Bottom(140, x: -185);
        window.btn_privacy = body.LinkButton("settings_privacy").Bottom(140, x: 185);
        window.txt_version = body.Label("", 28, TextStyle.Note, width: 740).Verbatim().Bottom(58);
    });

    [Asset(Window_Language.TemplatePath)]
    static SceneObject LanguageWindow() => Kit.Dialog<Window_Language>("language_title", height: 1420, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        window.scrollList = body.Well(740, 950).Top(530).ScrollList(740, 930, spacing: 0, padding: 12);
        // Built on the body rather than in the list, and hidden, so the list itself starts without
        // rows.
        window.template_item = LanguageRow(body).Hidden();
        window.btn_ok = body.Button("OK").Bottom(120);
    });

    static GrayBgBtn CaptionedSwitch(SceneNode well, string icon, string key, float x)
    {
        well.Text(key, 36, TextStyle.Body, width: 226).At(x, -100);
        return well.Switch(icon).At(x, 30);
    }

    static LanguageItemComp LanguageRow(SceneNode parent)
    {
        var row = parent.Node<LanguageItemComp>(RowWidth, RowHeight);
        // Handed over as an object of its own, so the line can be switched off for a single row.
        row.topLine = row.Divider(RowWidth - 60).Top(0).SceneObject;
        var marked = row.Card(RowWidth, RowHeight, Tone.Green);
        marked.Icon(Icons.Check, 64).Right(70, 4);
        var unmarked = row.Group("Unmarked");
        // The name exists once in each look, since the text style differs with the background.
        // Both agents must be given the same language, or the name would change when the row is
        // selected.
        row.localizations = [LanguageName(marked, TextStyle.On(Tone.Green)), LanguageName(unmarked, TextStyle.Body)];
        (row.selectObj, row.unSelectObj) = (marked.SceneObject, unmarked.SceneObject);
        // Made last, so the click area covers the whole row in either look.
        row.btn = row.Clickable();
        return row;
    }

    static LanguageTxtAgent LanguageName(SceneNode parent, TextStyle style)
    {
        var name = parent.Label("", 52, style, width: 500).At(0, 3).With<LanguageTxtAgent>();
        name.textKey = "language_name";
        return name;
    }
}
