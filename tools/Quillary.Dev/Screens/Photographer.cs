using System.Globalization;
using System.Text.RegularExpressions;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>Takes a tour's pictures, and notes each label in them that is clipped, tiny, a raw key or short of a glyph.</summary>
sealed partial class Photographer(string folder, CultureInfo language)
{
    const float SmallestReadable = 20;

    readonly SortedSet<string> complaints = [];

    public IReadOnlyCollection<string> Complaints => complaints;

    /// <summary>Hand this to the player as its before-launch step: it makes the device speak the tour's language.</summary>
    public void SetLanguage() => App.SystemCulture = language;

    public void Take(Player game, string name)
    {
        game.Screenshot(Path.Combine(folder, name + ".png"));
        foreach (var label in World.FindAll<Label>().Where(label => label.Enabled && label.Text != ""))
        {
            if (FaultOf(label) is { } fault) complaints.Add($"{name}: \"{label.Text.ReplaceLineEndings(" ")}\" {fault}");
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

    [GeneratedRegex(@"^[a-z]+(_[A-Za-z0-9]+)+$|\{\d\}")]
    private static partial Regex RawKey();
}
