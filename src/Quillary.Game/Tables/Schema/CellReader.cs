/*
 * Converts cells by the declared type of the property they fill. Read is the entry and Convert
 * picks the case, calling itself for list elements and going through RowSchema for nested rows,
 * whose columns come back here. A mismatch throws TableReadException, and each Read it passes on
 * the way out adds its field name.
 */
using System.Collections;
using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

/// <summary>Turns one JSON value into a column's type. Strict: "5" is no number, and 2.5 is no whole number.</summary>
internal static class CellReader
{
    public static object Read(JsonElement cell, Type type, string field)
    {
        try
        {
            // An int? column is converted as int. RowColumn.Read filters out JSON null beforehand;
            // here it would fail as a mismatch.
            return Convert(cell, Nullable.GetUnderlyingType(type) ?? type);
        }
        catch (TableReadException error)
        {
            throw error.InField(field);
        }
    }

    public static float RequiredFloat(JsonElement json, string field) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(field, out var cell)
            ? (float)Read(cell, typeof(float), field)
            : throw new TableReadException("missing").InField(field);

    private static object Convert(JsonElement cell, Type type)
    {
        if (type == typeof(string)) return cell.ValueKind == JsonValueKind.String ? cell.GetString()! : throw Expected("a string", cell);
        if (type == typeof(int)) return WholeNumber(cell);
        if (type == typeof(float)) return cell.ValueKind == JsonValueKind.Number ? cell.GetSingle() : throw Expected("a number", cell);
        if (type == typeof(bool)) return cell.ValueKind is JsonValueKind.True or JsonValueKind.False ? cell.GetBoolean() : throw Expected("true or false", cell);
        // Numbers without a named member pass too: 7 becomes a TaskGotoType of value 7.
        if (type.IsEnum) return Enum.ToObject(type, WholeNumber(cell));
        if (type.IsSubclassOf(typeof(TableRow))) return RowSchema.Of(type).Read(cell);
        // Whatever is left is taken for a list with one element type.
        return List(cell, type);
    }

    /// <summary>
    /// 3.0 casts to 3 and still equals it, while 2.5 casts to 2 and is refused. A number beyond the
    /// int range is refused too, as no int equals it.
    /// </summary>
    private static int WholeNumber(JsonElement cell)
    {
        // Spreadsheet exports write 3 as 3.0.
        if (cell.ValueKind == JsonValueKind.Number && cell.GetDouble() is var number && number == (int)number) return (int)number;
        throw Expected("a whole number", cell);
    }

    private static IList List(JsonElement cell, Type listType)
    {
        if (cell.ValueKind != JsonValueKind.Array) throw Expected("an array", cell);

        var list = (IList)Activator.CreateInstance(listType, cell.GetArrayLength())!;
        var elementType = listType.GenericTypeArguments[0];
        foreach (var element in cell.EnumerateArray()) list.Add(Convert(element, elementType));
        return list;
    }

    private static TableReadException Expected(string kind, JsonElement cell) => new($"expected {kind}, found {cell.GetRawText()}");
}
