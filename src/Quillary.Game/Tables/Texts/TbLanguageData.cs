/*
 * Holds one row of the text table: a key and the text for each language, filled from JSON by the
 * inherited Read. The setters are init-only, so a row cannot be changed once it is built.
 */
using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Texts;

/// <summary>One text in every language. "{0}" marks a place that the caller fills.</summary>
public sealed class TbLanguageData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -275410143;

    [Column("key")] public string Key { get; init; } = "";
    /// <summary>
    /// Starts as "" like the other columns, so a language that is never set on a row reads as empty
    /// text and not as null.
    /// </summary>
    [Column("English")] public string English { get; init; } = "";
    [Column("German")] public string German { get; init; } = "";
    [Column("Spanish")] public string Spanish { get; init; } = "";
    [Column("Portuguese")] public string Portuguese { get; init; } = "";
    [Column("French")] public string French { get; init; } = "";
    [Column("Japanese")] public string Japanese { get; init; } = "";
    [Column("Korean")] public string Korean { get; init; } = "";
    [Column("Russian")] public string Russian { get; init; } = "";
    [Column("Italian")] public string Italian { get; init; } = "";
    [Column("Turkish")] public string Turkish { get; init; } = "";
    [Column("Indonesian")] public string Indonesian { get; init; } = "";
    [Column("Filipino")] public string Filipino { get; init; } = "";

    public static TbLanguageData DeserializeTbLanguageData(JsonElement json) => Read<TbLanguageData>(json);

    public override int GetTypeId() => __ID__;
}
