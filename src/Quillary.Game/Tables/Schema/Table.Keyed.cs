using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

/// <summary>The rows of one file, in file order and by key. A row's key is its first column.</summary>
public abstract class Table<TKey, TRow> : Table
    where TKey : notnull
    where TRow : TableRow
{
    private readonly Dictionary<TKey, TRow> _dataMap;
    private readonly List<TRow> _dataList;

    /// <exception cref="TableReadException">The document is not an array of well-formed rows.</exception>
    /// <exception cref="ArgumentException">Two rows have the same key.</exception>
    protected Table(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new TableReadException("expected an array of rows");

        _dataMap = new Dictionary<TKey, TRow>(json.GetArrayLength());
        _dataList = new List<TRow>(json.GetArrayLength());
        var schema = RowSchema.Of(typeof(TRow));
        foreach (var element in json.EnumerateArray())
        {
            var row = ReadRow(schema, element);
            var key = (TKey)schema.KeyOf(row);
            if (!_dataMap.TryAdd(key, row))
            {
                throw new ArgumentException($"row {_dataList.Count + 1}: field \"{schema.Columns[0].JsonKey}\": duplicate key {key}");
            }

            _dataList.Add(row);
        }
    }

    public Dictionary<TKey, TRow> DataMap => _dataMap;

    /// <summary>The table's own list: a reader that sorts it changes the order for everyone.</summary>
    public List<TRow> DataList => _dataList;

    public override Type RowType => typeof(TRow);

    public override IReadOnlyList<TableRow> Rows => _dataList;

    public TRow this[TKey key] => _dataMap[key];

    /// <exception cref="KeyNotFoundException">No row has that key.</exception>
    public TRow Get(TKey key) => _dataMap[key];

    public TRow? GetOrDefault(TKey? key) => key is not null && _dataMap.TryGetValue(key, out var row) ? row : null;

    public override TableRow? Find(object? key) => key is TKey typed ? GetOrDefault(typed) : null;

    private TRow ReadRow(RowSchema schema, JsonElement element)
    {
        try
        {
            return (TRow)schema.Read(element);
        }
        catch (TableReadException error)
        {
            throw error.Within($"row {_dataList.Count + 1}");
        }
    }
}
