using System.Text;
using System.Text.RegularExpressions;
using Quillary.Game.Tables.Schema;
using Quillary.Game.Tables.Texts;

namespace Quillary.ContentBuilder.Checks;

/// <summary>Every text is there in every language, with the same places to fill as in English.</summary>
internal static partial class TextRules
{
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
}
