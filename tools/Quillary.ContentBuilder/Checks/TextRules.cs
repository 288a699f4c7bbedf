using System.Text;
using System.Text.RegularExpressions;
using Quillary.Game.Tables.Schema;
using Quillary.Game.Tables.Texts;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// Every text is there in every language, with the same places to fill as in English, and a language written in
/// another script does not keep the English unit beside a number.
/// </summary>
internal static partial class TextRules
{
    /// <summary>The languages whose own script has no Latin letters, so that a Latin unit in them is one left untranslated.</summary>
    private static readonly HashSet<string> NonLatinScripts = ["Japanese", "Korean", "Russian"];

    public static IEnumerable<string> Faults(TbLanguageData row)
    {
        var expected = PlacesIn(row.English);
        foreach (var column in RowSchema.Of(typeof(TbLanguageData)).Columns)
        {
            var text = (string)column.ValueOf(row)!;
            if (string.IsNullOrWhiteSpace(text))
            {
                yield return $"field \"{column.JsonKey}\": empty";
            }
            else if (column.JsonKey != "key" && !PlacesIn(text).SetEquals(expected))
            {
                yield return $"field \"{column.JsonKey}\": its format places differ from the English text's";
            }
            else if (expected.Count > 0 && !CanBeFilled(text))
            {
                yield return $"field \"{column.JsonKey}\": a brace that belongs to no format place";
            }
            else if (NonLatinScripts.Contains(column.JsonKey) && LatinUnit().Match(text) is { Success: true } unit)
            {
                yield return $"field \"{column.JsonKey}\": \"{unit.Value}\" writes the unit in Latin letters";
            }
        }
    }

    private static bool CanBeFilled(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static HashSet<string> PlacesIn(string text) => [.. Place().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+)([:,][^}]*)?\}")]
    private static partial Regex Place();

    /// <summary>Latin letters that touch a format place or a number, as in "{0}s", "x{0}", "x2" or "60s".</summary>
    [GeneratedRegex(@"[A-Za-z]+\{\d+[^}]*\}|\{\d+[^}]*\}[A-Za-z]+|(?<![A-Za-z])[xX]\d+|(?<![\w.])\d+(\.\d+)?[A-Za-z]+\b")]
    private static partial Regex LatinUnit();
}
