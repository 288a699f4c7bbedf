using System.Globalization;
using System.Text.RegularExpressions;
using Quillary.Framework.Windows;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>
/// Takes a tour's pictures, and notes each label in them that is clipped, tiny, a raw key, short of a glyph, or that
/// writes a unit in Latin letters in a language of another script; and the windows that its pictures show.
/// </summary>
sealed partial class Photographer(string folder, CultureInfo language)
{
    const float SmallestReadable = 20;

    static readonly HashSet<string> NonLatinScripts = ["ja", "ko", "ru"];

    readonly SortedSet<string> complaints = [];
    readonly SortedSet<string> windows = [];

    public IReadOnlyCollection<string> Complaints => complaints;

    /// <summary>The type names of the windows and pages that were up in some picture.</summary>
    public IReadOnlyCollection<string> Windows => windows;

    /// <summary>Hand this to the player as its before-launch step: it makes the device speak the tour's language.</summary>
    public void SetLanguage() => App.SystemCulture = language;

    public void Take(Player game, string name)
    {
        game.Screenshot(Path.Combine(folder, name + ".png"));
        foreach (var window in World.FindAll<BaseWindow>().Where(window => window.IsShown)) windows.Add(window.GetType().FullName!);
        foreach (var label in World.FindAll<Label>().Where(label => label.Enabled && label.Text != ""))
        {
            if ((FaultOf(label) ?? UnitFaultOf(label)) is { } fault) complaints.Add($"{name}: \"{label.Text.ReplaceLineEndings(" ")}\" {fault}");
        }
    }

    static string? FaultOf(Label label) => label switch
    {
        { Overflows: true } => "does not fit",
        { FittedFontSize: < SmallestReadable } when label.FittedFontSize < label.FontSize => "is shrunk too far to read",
        _ when RawKey().IsMatch(label.Text) => "is a raw key or an unfilled place",
        _ when label.Glyphs.ToArray().Any(glyph => glyph.CodePoint > ' ' && !label.Font.CanDraw(glyph.CodePoint)) => "has a character that no font has",
        _ => null,
    };

    string? UnitFaultOf(Label label) =>
        NonLatinScripts.Contains(language.TwoLetterISOLanguageName) && LatinUnit().IsMatch(label.Text) ? "writes a unit in Latin letters" : null;

    [GeneratedRegex(@"^[a-z]+(_[A-Za-z0-9]+)+$|\{\d\}")]
    private static partial Regex RawKey();

    /// <summary>"+60s", "30m", "12.3K" or "x2", but not the letters and digits of an id or a version.</summary>
    [GeneratedRegex(@"(?<![\w.])\d+(\.\d+)?(s|m|h|d|K|M|B|T)\b|\b[xX]\d+\b")]
    private static partial Regex LatinUnit();
}
