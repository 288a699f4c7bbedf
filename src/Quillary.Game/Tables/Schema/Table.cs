using System.Reflection;
using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

/// <summary>A table seen without its key and row types, for the reference pass and the content check.</summary>
public abstract class Table
{
    private static readonly JsonDocumentOptions FileOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public abstract Type RowType { get; }

    public abstract IReadOnlyList<TableRow> Rows { get; }

    /// <summary>Parses the text of a table file. Comments and trailing commas are allowed.</summary>
    public static JsonElement Parse(string text) => JsonElement.Parse(text, FileOptions);

    /// <summary>Whether an error means that a table's text is unusable: bad JSON, a bad row or a duplicate key.</summary>
    public static bool IsReadFailure(Exception error) =>
        error is JsonException or TableReadException or ArgumentException or InvalidOperationException;

    /// <summary>The row with that key; null when there is none or the key is null.</summary>
    public abstract TableRow? Find(object? key);

    public void ResolveRef(Tables tables)
    {
        foreach (var row in Rows) row.ResolveRef(tables);
    }

    internal static Table Create(Type tableClass, JsonElement json) =>
        (Table)tableClass.GetConstructors()[0].Invoke(BindingFlags.DoNotWrapExceptions, null, [json], null);
}
