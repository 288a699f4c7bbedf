/*
 * Maps a row class to its Column properties and uses that list to read, key and print rows. Of
 * builds a schema on first use and keeps it for later calls; Read creates an empty row and lets
 * each RowColumn fill its own property.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

/// <summary>The columns of one row class, found once by reflection. Reads and prints its rows.</summary>
public sealed class RowSchema
{
    private static readonly Dictionary<Type, RowSchema> Known = [];

    private readonly Type _rowType;

    private RowSchema(Type rowType)
    {
        _rowType = rowType;
        // Sorted by metadata token to follow declaration order, because KeyOf takes the first
        // column as the key: declaring another column above it changes the table's key.
        Columns =
        [
            .. rowType.GetProperties()
                .Where(property => property.IsDefined(typeof(ColumnAttribute)))
                .OrderBy(property => property.MetadataToken)
                .Select(property => new RowColumn(property)),
        ];
    }

    public IReadOnlyList<RowColumn> Columns { get; }

    public static RowSchema Of(Type rowType)
    {
        if (!Known.TryGetValue(rowType, out var schema)) Known[rowType] = schema = new RowSchema(rowType);
        return schema;
    }

    public object KeyOf(TableRow row) => Columns[0].ValueOf(row)!;

    internal TableRow Read(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) throw new TableReadException("expected an object");

        var row = (TableRow)Activator.CreateInstance(_rowType)!;
        foreach (var column in Columns) column.Read(row, json);
        return row;
    }

    /// <summary>
    /// A CounterConfig with id 3 and refreshType 1 gives "{ id:3,refreshType:1,}".
    /// </summary>
    internal string Describe(TableRow row) =>
        "{ " + string.Concat(Columns.Select(column => $"{column.Label}:{Print(column.ValueOf(row))},")) + "}";

    private static string? Print(object? value) => value is IList list
        ? "[" + string.Join(",", list.Cast<object>().Select(Print)) + "]"
        : Convert.ToString(value, CultureInfo.InvariantCulture);
}
