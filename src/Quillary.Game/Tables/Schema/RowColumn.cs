using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

/// <summary>One column of a row class: where it stands in the JSON, and what its values name.</summary>
public sealed class RowColumn
{
    private readonly PropertyInfo _property;
    private readonly PropertyInfo? _link;
    private readonly bool _isOptional;
    private readonly bool _holdsRecords;

    internal RowColumn(PropertyInfo property)
    {
        var column = property.GetCustomAttribute<ColumnAttribute>()!;
        _property = property;
        _link = property.DeclaringType!.GetProperty(property.Name + "_Ref");
        _isOptional = new NullabilityInfoContext().Create(property).ReadState == NullabilityState.Nullable;
        _holdsRecords = ElementType(property).IsSubclassOf(typeof(TableRow));
        JsonKey = column.JsonKey;
        Label = column.Label ?? column.JsonKey;
        TargetRowType = _link != null ? ElementType(_link) : property.GetCustomAttribute<RefersToAttribute>()?.RowType;
    }

    public string JsonKey { get; }

    public string Label { get; }

    /// <summary>The type of the rows whose keys this column holds; null when it holds no keys.</summary>
    public Type? TargetRowType { get; }

    /// <summary>The package whose assets this column names; null when it names none.</summary>
    public string? AssetPackage => _property.GetCustomAttribute<AssetNameAttribute>()?.Package;

    public bool MayBeBlank => _property.IsDefined(typeof(MayBeBlankAttribute));

    public object? ValueOf(TableRow row) => _property.GetValue(row);

    /// <summary>The elements of a list column, or the one value of any other; nothing for an absent value.</summary>
    public IEnumerable<object> ValuesOf(TableRow row) => ValueOf(row) switch
    {
        null => [],
        IList list => list.Cast<object>(),
        var value => [value],
    };

    internal void Read(TableRow row, JsonElement json)
    {
        if (json.TryGetProperty(JsonKey, out var cell) && cell.ValueKind != JsonValueKind.Null)
        {
            _property.SetValue(row, CellReader.Read(cell, _property.PropertyType, JsonKey));
        }
        else if (!_isOptional)
        {
            throw new TableReadException("missing").InField(JsonKey);
        }
    }

    internal void Resolve(TableRow row, Tables tables)
    {
        if (_holdsRecords)
        {
            foreach (var record in ValuesOf(row).OfType<TableRow>()) record.ResolveRef(tables);
        }

        if (_link == null) return;

        var target = tables.Holding(TargetRowType!);
        if (ValueOf(row) is IList keys)
        {
            var links = (IList)Activator.CreateInstance(_link.PropertyType, keys.Count)!;
            foreach (var key in keys) links.Add(target.Find(key));
            _link.SetValue(row, links);
        }
        else
        {
            _link.SetValue(row, target.Find(ValueOf(row)));
        }
    }

    private static Type ElementType(PropertyInfo property) =>
        property.PropertyType.GenericTypeArguments is [var element] ? element : property.PropertyType;
}
