using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

/// <summary>
/// A row of a table, or a record nested in one. Properties marked <see cref="ColumnAttribute"/> are read from JSON,
/// and are required unless nullable. A property named after a column plus "_Ref" links to the row that the column names.
/// </summary>
public abstract class TableRow
{
    /// <summary>Fills the links. A key that names no row gives a null link, never an error.</summary>
    public void ResolveRef(Tables tables)
    {
        foreach (var column in RowSchema.Of(GetType()).Columns) column.Resolve(this, tables);
    }

    public override string ToString() => RowSchema.Of(GetType()).Describe(this);

    /// <summary>A number that identifies the row's type, the same in every run: its class's <c>__ID__</c>.</summary>
    public abstract int GetTypeId();

    protected static TRow Read<TRow>(JsonElement json) where TRow : TableRow => (TRow)RowSchema.Of(typeof(TRow)).Read(json);
}
