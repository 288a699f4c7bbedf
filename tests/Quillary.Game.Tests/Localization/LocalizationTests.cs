/*
 * Checks how the language is chosen, stored and changed, and how texts and fonts follow it. The
 * test framework builds a new instance for each test, so each one gets its own host, with content
 * opened and tables loaded before its body runs, and Dispose ends that host. No player or window
 * is needed: labels are put on bare scene objects and the manager is called directly.
 */
using Quillary.Game.Localization;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Templates;

namespace Quillary.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LocalizationTests()
    {
        ShippedContent.Open();
        TableHelper.LoadTables();
    }

    private static LocalizationManager Manager => LocalizationManager.Instance;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A stored Italian beats a German machine. A stored value that is unknown or not on offer
    /// falls back to English, not to the machine's German, and so does a machine language that is
    /// not on offer.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", null, "Portuguese")]
    [InlineData("zh-CN", null, "English")]
    [InlineData("de-DE", "Italian", "Italian")]
    [InlineData("de-DE", "Klingon", "English")]
    [InlineData("de-DE", "Filipino", "English")]
    public void The_stored_choice_wins_over_the_machine_and_the_result_is_stored(string culture, string? stored, string expected)
    {
        // Culture and stored choice must be in place before the manager is first asked for its
        // language.
        App.SystemCulture = new(culture);
        if (stored != null) Prefs.SetString(LocalizationManager.GameLanguageKey, stored);

        Assert.Equal(expected, Manager.CurrentLanguage.ToString());
        Assert.Equal(expected, Prefs.GetString(LocalizationManager.GameLanguageKey));
    }

    [Fact]
    public void A_change_of_language_reaches_live_labels_and_countdowns()
    {
        var (label, gone) = (NewLabel(), NewLabel());
        label.SetLocalizationText("item_desc_freeze", 15);
        gone.SetLocalizationText("item_desc_hammer");
        // A destroyed label must not disturb the later change of language; the empty error list at
        // the end shows that it did not.
        gone.SceneObject.DestroyNow();
        Assert.Equal("Stops the clock for 15 seconds!", label.Text);

        // A language not on offer is refused with false, and the next call still works.
        Assert.False(Manager.ChangeLanguage(SystemLanguage.Filipino));
        Assert.True(Manager.ChangeLanguage(SystemLanguage.German));
        _host.Wait(0.5);

        Assert.Equal("Hält die Uhr 15 Sekunden lang an!", label.Text);
        // 3900 seconds are 3600 + 300, one hour and five minutes.
        Assert.Equal("1 h 5 min", StaticTools_parse.CountDownTimeToStr(3900));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Leaving_Japanese_for_a_language_without_its_own_font_brings_the_default_font_back()
    {
        var (title, body) = (NewLabel(), NewLabel());
        // The second label has a font of its own, whose weight must survive the switch to the
        // Japanese font.
        body.Font = Font.Body;
        title.SetLocalizationText("item_desc_hammer");
        body.SetLocalizationText("item_desc_hammer");

        Manager.ChangeLanguage(SystemLanguage.Japanese);
        Assert.Equal("jp_sdf", title.Font.Name);
        Assert.Equal(Font.Body.Weight, body.Font.Weight);

        Manager.ChangeLanguage(SystemLanguage.Italian);
        Assert.Equal("main_sdf", title.Font.Name);
    }

    [Fact]
    public void A_key_without_a_row_shows_itself_and_is_reported()
    {
        var missing = new List<string>();
        MissingContent.Reported += (_, name) => missing.Add(name);

        // An empty key gives an empty text and is not reported, so the list below holds one entry
        // only.
        Assert.Equal("", DataHelper.GetLocalizationText(""));
        // A missing key serves as its own format, so {0} becomes 3 on screen while the report
        // carries the raw key.
        Assert.Equal("nothing 3", DataHelper.GetLocalizationText("nothing {0}", 3));
        Assert.Equal(["nothing {0}"], missing);
    }

    [Fact]
    public void Every_character_of_every_text_can_be_drawn()
    {
        // Runes keep a character made of two UTF-16 units whole. Line breaks are left out because
        // they are not drawn. The query runs inside the assertion, which then lists each key,
        // language and character that fails.
        var undrawable =
            from row in TableHelper.Configs.TbLanguage.DataList
            from language in TableConst.Languages
            from rune in Manager.GetLocalizationText(row.Key, language).EnumerateRunes()
            where rune.Value != '\n' && !Font.Heavy.CanDraw(rune.Value)
            select $"{row.Key}, {language}: {rune}";

        Assert.Empty(undrawable);
    }

    private static Label NewLabel() => new SceneObject().AddComponent<Label>();
}
